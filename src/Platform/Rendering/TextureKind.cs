namespace SchoolDay.Platform.Rendering;

/// <summary>The procedural patterns a texture can be; the host generates the image from the texture's values.</summary>
public enum TextureKind
{
    /// <summary>One colour.</summary>
    Solid,
    /// <summary>Bands of the two colours (wooden floors, skirting).</summary>
    Stripes,
    /// <summary>Squares of the two colours (tiled floors).</summary>
    Checker,
    /// <summary>The first colour speckled with the second (grass, plaster).</summary>
    Noise,
    /// <summary>A sailor top: a body of the second colour with collar and ribbon in the first.</summary>
    Uniform,
}
