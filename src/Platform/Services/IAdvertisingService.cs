namespace SchoolDay.Platform.Services;

/// <summary>
/// The advertising service the game's advert hooks talk to. Every outcome is reported later, from
/// <see cref="Update"/>, never inside the call that asked for it; an advert never holds up a scene change.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>A full-screen advert is in front of the game: the world keeps game time still behind it, as a
    /// phone's game stands still while an advert's screen covers it, so nothing timed passes unseen.</summary>
    bool CoversTheGame { get; }

    /// <summary>Starts the service for a game; the listener hears completion or failure.</summary>
    void Initialise(string gameId, bool testMode, IAdvertisingInitListener listener);

    void LoadInterstitial(string adUnit, IInterstitialLoadListener listener);

    /// <summary>Puts a loaded full-screen advert over the game; one not loaded yet reports a show failure.</summary>
    void ShowInterstitial(string adUnit, IInterstitialShowListener listener);

    void SetBannerPosition(BannerPosition position);

    /// <summary>Loads a banner; <paramref name="loaded"/> or <paramref name="failed"/> (with a message) is called.</summary>
    void LoadBanner(string adUnit, Action loaded, Action<string> failed);

    void ShowBanner(string adUnit, BannerShowCallbacks? callbacks = null);

    /// <summary>Takes the banner off the screen; with <paramref name="destroy"/> it must be loaded again.</summary>
    void HideBanner(bool destroy = false);

    /// <summary>Delivers the reports that are due. The world calls it once a frame, after the after-frame steps.</summary>
    void Update();
}
