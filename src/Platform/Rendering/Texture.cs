using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A procedural image described by a pattern and two colours; there are no image files. The host makes the
/// image once per texture and may keep it: textures are fixed once loaded, and the game changes looks by
/// putting another texture on a material instead.
/// </summary>
[AssetTable("textures")]
public sealed class Texture : IAsset
{
    public string Name { get; set; } = "";

    public TextureKind Kind { get; set; } = TextureKind.Solid;

    /// <summary>The main colour; for a uniform, the colour of the collar, ribbon and skirt (pink, black, blue, green).</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>The second colour of the pattern; for a uniform, the body of the top (white).</summary>
    public ColorRgba Color2 { get; set; } = ColorRgba.White;

    /// <summary>How many times the pattern repeats per world unit on level geometry.</summary>
    public float Scale { get; set; } = 1f;

    public override string ToString() => Name;
}
