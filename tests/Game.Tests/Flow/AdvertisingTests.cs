/*
 * Runs the advert components against the offline advertising service and checks the identifiers
 * they pick, the lines they log and what is on show. Open fills in the test mode and platform.
 * Loading takes game time, so tests run the clock before they expect a banner or show an advert.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Services;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Flow;

public class AdvertisingTests
{
    /// <summary>
    /// TESTMODE stands without quotes because a JSON boolean replaces it; the text cannot be parsed
    /// until Open has done so.
    /// </summary>
    const string Scene = """
        {"format": 1, "objects": [
          {"name": "Ads", "components": {"sdk": {"_androidGameId": "1234567", "_iOsGameId": "7654321", "_testMode": TESTMODE}}},
          {"name": "Adverts", "components": {"Interstitial": {}, "Banner": {"_bannerPosition": "TopCentre"}}}
        ]}
        """;

    static TestGame Open(bool testMode, bool iOS = false) => Games.Open(Scene.Replace("TESTMODE", testMode ? "true" : "false"),
        new TestGameOptions { Platform = new PlatformInfo { IsMobile = true, IsIOS = iOS } });

    [Theory]
    [InlineData(false, "1234567", "Interstitial_Android")]
    [InlineData(true, "7654321", "Interstitial_iOS")]
    public void The_platform_chooses_the_game_identifier_and_the_full_screen_ad_unit(bool iOS, string gameId, string adUnit)
    {
        var game = Open(testMode: true, iOS);
        var ads = (OfflineAdvertisingService)game.World.Ads;

        Assert.Equal((gameId, true), (ads.GameId, ads.TestMode));
        Assert.Contains("Advertising initialisation complete.", game.Log);
        Assert.Contains("Loading Ad: " + adUnit, game.Log);
    }

    [Fact]
    public void Outside_test_mode_every_failure_is_only_logged()
    {
        var game = Open(testMode: false);
        // Failures arrive as log lines; none may be thrown, and no banner may appear.
        game.RunSeconds(1);

        Assert.Contains(game.Log, line => line.StartsWith("Advertising initialisation failed: Offline - "));
        Assert.Contains(game.Log, line => line.StartsWith("Error loading Ad Unit: Interstitial_Android - Offline - "));
        Assert.Contains("Banner Error: this build has no advertising network; only test mode shows adverts", game.Log);
        Assert.False(((OfflineAdvertisingService)game.World.Ads).BannerVisible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_shows_its_first_ad_unit_on_every_platform_where_the_scene_puts_it(bool iOS)
    {
        var game = Open(testMode: true, iOS);
        var ads = (OfflineAdvertisingService)game.World.Ads;
        // Nothing shows straight after opening, because the banner has to load first; 0.6 s is
        // enough.
        Assert.False(ads.BannerVisible);

        game.RunSeconds(0.6);
        Assert.Contains("Banner loaded", game.Log);
        // The expected unit is "Banner_Android" in the iOS row too, unlike the full-screen advert,
        // whose unit follows the platform.
        Assert.Equal(("Banner_Android", BannerPosition.TopCentre), (ads.BannerAdUnit, ads.BannerPosition));

        game.Get<Banner>("Adverts").HideBannerAd();
        Assert.False(ads.BannerVisible);
        // Hiding does not bring up another banner by itself; a new load does, after the same wait.
        game.Get<Banner>("Adverts").LoadBanner();
        game.RunSeconds(0.6);
        Assert.True(ads.BannerVisible);
    }

    [Fact]
    public void Showing_an_advert_loads_the_next_one_at_once()
    {
        var game = Open(testMode: true);
        var ads = (OfflineAdvertisingService)game.World.Ads;
        var adverts = game.Get<Interstitial>("Adverts");
        game.RunSeconds(0.6);

        adverts.ShowAd();
        // After 3.1 s the first advert is over. The second ShowAd has no load call of its own
        // before it, so it succeeds only because the first one started the next load.
        game.RunSeconds(3.1);
        Assert.Null(ads.CurrentAdvert);
        adverts.ShowAd();

        Assert.Equal("Interstitial_Android", ads.CurrentAdvert?.AdUnit);
        Assert.DoesNotContain(game.Log, line => line.StartsWith("Error"));
    }
}
