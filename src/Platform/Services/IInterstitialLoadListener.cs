namespace SchoolDay.Platform.Services;

/// <summary>Hears whether a full-screen advert finished loading.</summary>
public interface IInterstitialLoadListener
{
    void InterstitialLoaded(string adUnit);

    void InterstitialLoadFailed(string adUnit, AdvertisingErrorKind kind, string message);
}
