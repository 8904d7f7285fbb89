using SchoolDay.Platform.Data;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Flow;

/// <summary>Loads a banner advert before its first frame and shows it once loaded; errors are only logged.</summary>
public sealed class Banner : ScriptComponent
{
#pragma warning disable CS0169 // the scene data keeps these buttons with the banner; the component does not press them
    [SceneField, Optional] Button? _loadBannerButton;
    [SceneField, Optional] Button? _showBannerButton;
    [SceneField, Optional] Button? _hideBannerButton;
#pragma warning restore CS0169
    [SceneField] BannerPosition _bannerPosition = BannerPosition.BottomCentre;
    [SceneField] string _androidAdUnitId = "Banner_Android";
#pragma warning disable CS0414 // kept in the scene data; every platform shows the first ad unit
    [SceneField] string _iOSAdUnitId = "Banner_iOS";
#pragma warning restore CS0414
    string _adUnitId = "";

    protected override void BeforeFirstFrame()
    {
        _adUnitId = _androidAdUnitId;
        Ads.SetBannerPosition(_bannerPosition);
        LoadBanner();
    }

    public void LoadBanner() => Ads.LoadBanner(_adUnitId, OnBannerLoaded, OnBannerError);

    void OnBannerLoaded()
    {
        Log.Write("Banner loaded");
        ShowBannerAd();
    }

    // Clicks on the banner, its appearing and its hiding call for nothing.
    void ShowBannerAd() => Ads.ShowBanner(_adUnitId);

    void OnBannerError(string message) => Log.Write("Banner Error: " + message);

    /// <summary>Takes the banner off the screen and keeps it loaded; the scene data may bind it to a button.</summary>
    public void HideBannerAd() => Ads.HideBanner(destroy: false);
}
