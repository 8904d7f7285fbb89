/*
 * Checks the OfflineAdvertisingService, which plays out adverts without a network in test mode and
 * refuses requests otherwise. Calls change the service's state at once, for example CurrentAdvert
 * or BannerVisible, but their reports reach the AdvertRecorder only during a later world step. An
 * interstitial must be initialised for, loaded and then shown, in that order, and the tests step
 * an EmptyWorld through these stages and compare the reports.
 */
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Services;

public class OfflineAdvertisingServiceTests
{
    const string Unit = "Interstitial_Android";

    readonly EmptyWorld game = new();
    readonly AdvertRecorder recorder = new();

    OfflineAdvertisingService Ads => (OfflineAdvertisingService)game.World.Ads;

    void InitialiseInTestMode()
    {
        Ads.Initialise("1234567", testMode: true, recorder);
        // Delivers the "initialised" report so that clearing the list leaves tests with only the
        // reports they cause.
        game.Step();
        recorder.Reports.Clear();
    }

    [Fact]
    public void In_test_mode_an_advert_loads_shows_and_closes_by_itself()
    {
        Ads.Initialise("1234567", testMode: true, recorder);
        Assert.Empty(recorder.Reports);
        game.Step();
        Assert.Equal(["initialised"], recorder.Reports);

        Ads.LoadInterstitial(Unit, recorder);
        // Nothing may arrive by 0.4 seconds, yet the load must be done by 0.6, so the delay is
        // pinned between the two.
        game.RunSeconds(0.4f);
        Assert.Equal(["initialised"], recorder.Reports);
        game.RunSeconds(0.2f);
        Assert.Equal("loaded " + Unit, recorder.Reports[^1]);

        Ads.ShowInterstitial(Unit, recorder);
        Assert.Equal(Unit, Ads.CurrentAdvert?.AdUnit);
        // The advert is already current, but its "started" report still waits for a step.
        Assert.Equal("loaded " + Unit, recorder.Reports[^1]);
        game.RunSeconds(2.9f);
        Assert.Equal("started " + Unit, recorder.Reports[^1]);
        Assert.NotNull(Ads.CurrentAdvert);
        // Brings the total to 3.1 seconds; the advert was still up at 2.9 and must now have closed
        // without a click.
        game.RunSeconds(0.2f);
        Assert.Null(Ads.CurrentAdvert);
        Assert.Equal("completed " + Unit, recorder.Reports[^1]);
    }

    [Fact]
    public void A_click_closes_the_advert_and_a_shown_advert_must_be_loaded_again()
    {
        InitialiseInTestMode();
        Ads.LoadInterstitial(Unit, recorder);
        game.RunSeconds(0.6f);
        Ads.ShowInterstitial(Unit, recorder);
        game.Step();

        Ads.CloseAdvert();
        Assert.Null(Ads.CurrentAdvert);
        // Showing used up the loaded advert, so this second request is refused as NotReady.
        Ads.ShowInterstitial(Unit, recorder);
        game.Step();

        Assert.Equal([$"loaded {Unit}", $"started {Unit}", $"clicked {Unit}", $"completed {Unit}", $"show failed {Unit} NotReady"],
            recorder.Reports);
    }

    [Fact]
    public void An_advert_shown_with_a_scene_change_does_not_hold_it_up()
    {
        InitialiseInTestMode();
        Ads.LoadInterstitial(Unit, recorder);
        game.RunSeconds(0.6f);
        var oldScene = game.World.Scene;

        Ads.ShowInterstitial(Unit, recorder);
        game.World.Scenes.Load("Empty");
        game.Step();

        // The scene changed in one step while the advert stayed current, so the advert belongs to
        // the service and not to the scene.
        Assert.NotSame(oldScene, game.World.Scene);
        Assert.Equal(Unit, Ads.CurrentAdvert?.AdUnit);
        game.RunSeconds(3.1f);
        Assert.Equal($"completed {Unit}", recorder.Reports[^1]);
    }

    [Fact]
    public void Showing_before_the_load_is_done_fails_without_holding_anything_up()
    {
        InitialiseInTestMode();
        Ads.LoadInterstitial(Unit, recorder);
        Ads.ShowInterstitial(Unit, recorder);

        Assert.Null(Ads.CurrentAdvert);
        // The refusal is decided at once but reported in the next step, well before the load
        // itself is done.
        Assert.Empty(recorder.Reports);
        game.Step();
        Assert.Equal([$"show failed {Unit} NotReady"], recorder.Reports);
    }

    [Theory]
    [InlineData(false, "initialisation failed Offline", "Offline")]
    [InlineData(null, null, "NotInitialised")]
    public void Outside_test_mode_every_request_fails(bool? testMode, string? initialisation, string kind)
    {
        // A null mode stands for never calling Initialise, which turns the error kind from Offline
        // into NotInitialised.
        if (testMode is { } mode) Ads.Initialise("1234567", mode, recorder);
        Ads.LoadInterstitial(Unit, recorder);
        Ads.ShowInterstitial(Unit, recorder);
        Ads.LoadBanner("Banner_Android", recorder.BannerLoaded, recorder.BannerFailed);
        Assert.Empty(recorder.Reports);

        game.RunSeconds(1f);

        string[] failures = [$"load failed {Unit} {kind}", $"show failed {Unit} {kind}", "banner failed"];
        // Failures arrive in the order of the requests, after the initialisation report if there
        // is one.
        Assert.Equal(initialisation is null ? failures : [initialisation, .. failures], recorder.Reports);
        Assert.Null(Ads.CurrentAdvert);
        Assert.False(Ads.BannerVisible);
    }

    [Fact]
    public void A_banner_loads_shows_where_it_was_placed_and_hides()
    {
        InitialiseInTestMode();
        Ads.SetBannerPosition(BannerPosition.TopCentre);
        Ads.LoadBanner("Banner_Android", recorder.BannerLoaded, recorder.BannerFailed);
        game.RunSeconds(0.6f);
        var callbacks = new BannerShowCallbacks(Shown: recorder.BannerShown, Hidden: recorder.BannerHidden);

        Ads.ShowBanner("Banner_Android", callbacks);
        Assert.True(Ads.BannerVisible);
        Assert.Equal(BannerPosition.TopCentre, Ads.BannerPosition);
        // Delivers "banner shown" before the banner is hidden; the step after hiding delivers
        // "banner hidden".
        game.Step();
        Ads.HideBanner();
        Assert.False(Ads.BannerVisible);
        game.Step();
        Ads.ShowBanner("Banner_Android", callbacks);
        Assert.True(Ads.BannerVisible);
        Ads.HideBanner(destroy: true);
        // A merely hidden banner could be shown again, but a destroyed one stays invisible when
        // asked for.
        Ads.ShowBanner("Banner_Android", callbacks);

        Assert.False(Ads.BannerVisible);
        // No step follows the second round of showing and hiding, so its reports are not in the
        // list.
        Assert.Equal(["banner loaded", "banner shown", "banner hidden"], recorder.Reports);
    }

    /// <summary>A listener component whose report handler is faulty, as a game hook might be.</summary>
    sealed class FaultyListener : ScriptComponent, IAdvertisingInitListener
    {
        public void InitialisationCompleted() => throw new InvalidOperationException("listener fault");
        public void InitialisationFailed(AdvertisingErrorKind kind, string message) { }
    }

    [Fact]
    public void A_faulty_listener_is_reported_and_the_other_reports_still_arrive()
    {
        // Being a component on an object named "sdk" gives the log a name to blame for the fault.
        var faulty = game.Add<FaultyListener>("sdk");
        Ads.Initialise("1234567", testMode: true, faulty);
        // Registered after the faulty listener, so its report has to get past the exception.
        Ads.Initialise("1234567", testMode: true, recorder);

        game.Step();

        Assert.Equal(["initialised"], recorder.Reports);
        Assert.Equal(1, game.World.ErrorCount);
        Assert.Contains(game.World.Log.Lines, line => line.Contains("sdk") && line.Contains("listener fault"));
    }

    /// <summary>Asks for a show from inside its loaded report.</summary>
    sealed class ReloadingListener(OfflineAdvertisingService ads) : AdvertRecorder, IInterstitialLoadListener
    {
        /// <summary>
        /// The base class already implements this method without virtual; naming the interface
        /// again on this class lets the explicit version receive the service's call.
        /// </summary>
        void IInterstitialLoadListener.InterstitialLoaded(string adUnit)
        {
            Reports.Add("loaded " + adUnit);
            ads.ShowInterstitial(adUnit, this);
            Reports.Add("show asked");
        }
    }

    [Fact]
    public void A_report_caused_from_inside_a_report_waits_for_a_later_frame()
    {
        InitialiseInTestMode();
        var listener = new ReloadingListener(Ads);
        Ads.LoadInterstitial(Unit, listener);
        // Stops at the frame that delivers the load report, with one second of frames as the upper
        // limit.
        for (int frame = 0; frame < 60 && listener.Reports.Count == 0; frame++) game.Step();

        // "started" is missing although the show was asked for inside the report: a report queued
        // during delivery waits for the next step, which keeps listeners from being re-entered.
        Assert.Equal([$"loaded {Unit}", "show asked"], listener.Reports);
        game.Step();
        Assert.Equal([$"loaded {Unit}", "show asked", $"started {Unit}"], listener.Reports);
    }
}
