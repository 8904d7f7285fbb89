using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A hairstyle of a figure, on one of the figure's child objects; the game shows one style by activating
/// one of eleven such children. The figure draws the active one on its posed head, so the child's own
/// transform is not used.
/// </summary>
public sealed class HairRenderer : Component
{
    public HairStyle Style { get; set; } = HairStyle.LongStraight;

    public ColorRgba Color { get; set; } = new(0.18f, 0.11f, 0.08f);
}
