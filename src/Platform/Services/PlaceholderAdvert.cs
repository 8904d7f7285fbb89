namespace SchoolDay.Platform.Services;

/// <summary>The full-screen advert the offline service shows: the host draws it over the game while it lasts.</summary>
public sealed class PlaceholderAdvert
{
    internal PlaceholderAdvert(string adUnit, float seconds, IInterstitialShowListener listener)
    {
        AdUnit = adUnit;
        SecondsLeft = seconds;
        Listener = listener;
    }

    public string AdUnit { get; }

    /// <summary>Real seconds until it closes by itself.</summary>
    public float SecondsLeft { get; internal set; }

    internal IInterstitialShowListener Listener { get; }
}
