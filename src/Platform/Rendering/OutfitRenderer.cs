using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// An outfit of a figure, on one of its child objects: while the child is active the figure draws this cut
/// with this material instead of its uniform. The game cycles outfits by activating one child at a time.
/// </summary>
public sealed class OutfitRenderer : Component
{
    public OutfitKind Kind { get; set; } = OutfitKind.SchoolUniform;

    /// <summary>The clothes' colour and texture; none falls back to the figure's uniform material.</summary>
    public Material? Material { get; set; }
}
