namespace SchoolDay.Desktop.Rendering;

/// <summary>Whose word decides whether the light's shadow map is drawn.</summary>
public enum ShadowMode
{
    /// <summary>The scene's: drawn while its light's shadow strength is above 0 (the game's shadow switch sets it).</summary>
    Scene,

    /// <summary>Always, at the strength the light's shadows have when they are on (screenshots, benchmarks).</summary>
    On,

    /// <summary>Never; blob shadows still ground every character and loose object.</summary>
    Off,
}
