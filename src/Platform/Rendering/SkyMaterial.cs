using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A sky drawn as a vertical gradient behind everything: top, horizon and bottom colours, and the colour of
/// the sun in the scene light's direction. The game swaps the scene's sky at run time (the sinister flash).
/// </summary>
[AssetTable("skies")]
public sealed class SkyMaterial : IAsset
{
    public string Name { get; set; } = "";

    public ColorRgba Top { get; set; } = new(0.22f, 0.49f, 0.88f);

    public ColorRgba Horizon { get; set; } = new(0.72f, 0.85f, 0.97f);

    /// <summary>Below the horizon, seen only where no ground hides it.</summary>
    public ColorRgba Bottom { get; set; } = new(0.55f, 0.6f, 0.65f);

    public ColorRgba SunColor { get; set; } = new(1f, 0.95f, 0.8f);

    public SkyMood Mood { get; set; } = SkyMood.Day;

    public override string ToString() => Name;
}
