namespace SchoolDay.Platform.Services;

/// <summary>What kind of device the game believes it runs on.</summary>
public sealed record PlatformInfo
{
    /// <summary>The touch platform: on-screen joystick and buttons.</summary>
    public bool IsMobile { get; init; }

    public bool IsIOS { get; init; }

    /// <summary>The system language code to report; read from the environment when not given.</summary>
    public int? SystemLanguage { get; init; }
}
