using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.UI;

/// <summary>A shared picture for images (flags, icons, gradients), described rather than stored as pixels.</summary>
[AssetTable("sprites")]
public sealed class Sprite : IAsset
{
    public string Name { get; set; } = "";
    public SpriteKind Kind { get; set; }

    /// <summary>The glyph of an icon sprite: "talk", "hand", "knife", "phone" and the like.</summary>
    public string? Icon { get; set; }

    /// <summary>The fill, glyph or gradient colours, in the order the kind uses them.</summary>
    public List<ColorRgba> Colors { get; set; } = [];
}
