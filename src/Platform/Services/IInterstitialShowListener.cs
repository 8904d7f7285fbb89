namespace SchoolDay.Platform.Services;

/// <summary>Hears what became of a full-screen advert it asked to show.</summary>
public interface IInterstitialShowListener
{
    /// <summary>The advert could not be shown; none of the other reports follow.</summary>
    void InterstitialShowFailed(string adUnit, AdvertisingErrorKind kind, string message);

    void InterstitialShowStarted(string adUnit);

    void InterstitialClicked(string adUnit);

    /// <summary>The advert is gone from the screen.</summary>
    void InterstitialShowCompleted(string adUnit);
}
