/*
 * Picks the platform's ad unit id on creation and requests a first advert before the first frame.
 * From then on a caller such as BedRoom drives it through ShowAd, which shows and then requests
 * again. The component passes itself as listener to both requests, so outcomes come back through
 * the interface methods below.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Flow;

/// <summary>
/// Loads and shows full-screen adverts. Showing one starts loading the next at once; failures are only
/// logged and never hold up the game.
/// </summary>
public sealed class Interstitial : ScriptComponent, IInterstitialLoadListener, IInterstitialShowListener
{
    [SceneField] string _androidAdUnitId = "Interstitial_Android";
    [SceneField] string _iOsAdUnitId = "Interstitial_iOS";
    string _adUnitId = "";

    /// <summary>
    /// Must run before BeforeFirstFrame, whose LoadAd already reads the id chosen here.
    /// </summary>
    protected override void OnCreated() => _adUnitId = App.IsIOS ? _iOsAdUnitId : _androidAdUnitId;

    protected override void BeforeFirstFrame() => LoadAd();

    public void LoadAd()
    {
        Log.Write("Loading Ad: " + _adUnitId);
        Ads.LoadInterstitial(_adUnitId, this);
    }

    public void ShowAd()
    {
        Log.Write("Showing Ad: " + _adUnitId);
        Ads.ShowInterstitial(_adUnitId, this);
        LoadAd();
    }

    /// <summary>
    /// Empty because a finished load does not start a showing; that waits for ShowAd.
    /// </summary>
    void IInterstitialLoadListener.InterstitialLoaded(string adUnit) { }

    void IInterstitialLoadListener.InterstitialLoadFailed(string adUnit, AdvertisingErrorKind kind, string message) =>
        Log.Write($"Error loading Ad Unit: {adUnit} - {kind} - {message}");

    void IInterstitialShowListener.InterstitialShowFailed(string adUnit, AdvertisingErrorKind kind, string message) =>
        Log.Write($"Error showing Ad Unit {adUnit}: {kind} - {message}");

    void IInterstitialShowListener.InterstitialShowStarted(string adUnit) { }

    void IInterstitialShowListener.InterstitialClicked(string adUnit) { }

    void IInterstitialShowListener.InterstitialShowCompleted(string adUnit) { }
}
