/*
 * Keeps one loaded banner and tracks whether it is on the screen. LoadBanner fills loadedBanner
 * only when its queued report is delivered, so ShowBanner has to wait for that report. Visibility
 * changes at once, while the callbacks go through Queue and run from Update.
 */
namespace SchoolDay.Platform.Services;

public sealed partial class OfflineAdvertisingService
{
    string? loadedBanner;
    BannerShowCallbacks? shownCallbacks;

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCentre;

    /// <summary>The placeholder banner strip is on the screen.</summary>
    public bool BannerVisible { get; private set; }

    /// <summary>The ad unit of the banner on the screen, or null.</summary>
    public string? BannerAdUnit => BannerVisible ? loadedBanner : null;

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void LoadBanner(string adUnit, Action loaded, Action<string> failed)
    {
        if (Refusal(adUnit) is { } refusal)
        {
            // The delegate's target goes along so that Deliver can report a throw against it when
            // it is a component.
            Queue(failed.Target, () => failed(refusal.Message));
            return;
        }
        Queue(loaded.Target, () =>
        {
            loadedBanner = adUnit;
            loaded();
        }, LoadSeconds);
    }

    public void ShowBanner(string adUnit, BannerShowCallbacks? callbacks = null)
    {
        if (loadedBanner != adUnit)
        {
            log.Write($"Advertising: banner {adUnit} is not loaded; nothing is shown");
            return;
        }
        BannerVisible = true;
        shownCallbacks = callbacks;
        if (callbacks?.Shown is { } shown) Queue(shown.Target, shown);
    }

    public void HideBanner(bool destroy = false)
    {
        // Done before the visibility check, so a banner that is loaded but not shown is forgotten
        // too. Without destroy, the banner can be shown again without another load.
        if (destroy) loadedBanner = null;
        if (!BannerVisible) return;
        BannerVisible = false;
        if (shownCallbacks?.Hidden is { } hidden) Queue(hidden.Target, hidden);
        shownCallbacks = null;
    }
}
