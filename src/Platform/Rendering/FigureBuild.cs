namespace SchoolDay.Platform.Rendering;

/// <summary>The body a character figure is built on.</summary>
public enum FigureBuild
{
    /// <summary>Sailor top and pleated skirt, socks and shoes.</summary>
    Girl,
    /// <summary>Blazer and trousers.</summary>
    Boy,
    /// <summary>The tall doll of red light, green light: a pinafore dress and a rigid, doll-like pose.</summary>
    Doll,
}
