namespace SchoolDay.Platform.Services;

/// <summary>Why an advertising request failed; reported with a message for people.</summary>
public enum AdvertisingErrorKind
{
    /// <summary>The service was asked for adverts before it was initialised.</summary>
    NotInitialised,

    /// <summary>No advertising network can be reached.</summary>
    Offline,

    /// <summary>An empty game identifier or ad-unit name.</summary>
    InvalidArgument,

    /// <summary>The advert asked for has not finished loading.</summary>
    NotReady,

    /// <summary>Another full-screen advert is being shown.</summary>
    AlreadyShowing,
}
