/*
 * Takes a full-screen placeholder advert from load through show to close. A load marks its unit as
 * loaded only when its delayed report is delivered; a show consumes that mark and fills
 * CurrentAdvert. Update counts the advert down through AdvanceAdvert before delivering reports,
 * and both expiry and a click end in Close.
 */
namespace SchoolDay.Platform.Services;

public sealed partial class OfflineAdvertisingService
{
    readonly HashSet<string> loadedInterstitials = [];

    /// <summary>The full-screen advert on the screen now, or null.</summary>
    public PlaceholderAdvert? CurrentAdvert { get; private set; }

    public bool CoversTheGame => CurrentAdvert is not null;

    public void LoadInterstitial(string adUnit, IInterstitialLoadListener listener)
    {
        if (Refusal(adUnit) is { } refusal)
        {
            Queue(listener, () => listener.InterstitialLoadFailed(adUnit, refusal.Kind, refusal.Message));
            return;
        }
        Queue(listener, () =>
        {
            // Marked before the listener is told, so a listener may call ShowInterstitial from
            // inside this callback.
            loadedInterstitials.Add(adUnit);
            listener.InterstitialLoaded(adUnit);
        }, LoadSeconds);
    }

    public void ShowInterstitial(string adUnit, IInterstitialShowListener listener)
    {
        if (ShowRefusal(adUnit) is { } refusal)
        {
            Queue(listener, () => listener.InterstitialShowFailed(adUnit, refusal.Kind, refusal.Message));
            return;
        }
        // A shown advert is used up: the next show needs a new load.
        loadedInterstitials.Remove(adUnit);
        CurrentAdvert = new PlaceholderAdvert(adUnit, AdvertSeconds, listener);
        Queue(listener, () => listener.InterstitialShowStarted(adUnit));
    }

    /// <summary>The player clicked the advert: it reports the click and closes.</summary>
    public void CloseAdvert()
    {
        if (CurrentAdvert is not { } advert) return;
        // Queued ahead of the completion that Close adds; reports due together are delivered in
        // queue order, so the click arrives first.
        Queue(advert.Listener, () => advert.Listener.InterstitialClicked(advert.AdUnit));
        Close(advert);
    }

    (AdvertisingErrorKind Kind, string Message)? ShowRefusal(string adUnit)
    {
        // General refusals win: an empty unit name reports InvalidArgument even while another
        // advert is showing.
        if (Refusal(adUnit) is { } refusal) return refusal;
        if (CurrentAdvert is { } shown)
            return (AdvertisingErrorKind.AlreadyShowing, $"advert {shown.AdUnit} is still on the screen");
        if (!loadedInterstitials.Contains(adUnit))
            return (AdvertisingErrorKind.NotReady, $"{adUnit} has not finished loading");
        return null;
    }

    void AdvanceAdvert(float seconds)
    {
        if (CurrentAdvert is not { } advert) return;
        // Clamping makes the exact zero test below reliable: 0.1 s left minus a 0.25 s frame gives
        // 0, not -0.15.
        advert.SecondsLeft = MathF.Max(0f, advert.SecondsLeft - seconds);
        if (advert.SecondsLeft == 0f) Close(advert);
    }

    void Close(PlaceholderAdvert advert)
    {
        // Cleared at once, so another loaded advert can be shown before this one's completion
        // report is delivered.
        CurrentAdvert = null;
        Queue(advert.Listener, () => advert.Listener.InterstitialShowCompleted(advert.AdUnit));
    }
}
