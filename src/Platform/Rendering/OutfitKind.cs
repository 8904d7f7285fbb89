namespace SchoolDay.Platform.Rendering;

/// <summary>The cut of the clothes a figure draws.</summary>
public enum OutfitKind
{
    /// <summary>Sailor top and pleated skirt.</summary>
    SchoolUniform,
    /// <summary>Long sleeves and long trousers.</summary>
    Pyjamas,
    /// <summary>T-shirt and shorts.</summary>
    Casual,
    /// <summary>Track jacket and trousers.</summary>
    SportsWear,
    /// <summary>Blazer and trousers.</summary>
    BoyUniform,
}
