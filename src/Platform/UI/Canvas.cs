using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// The root of a screen overlay. Its descendants are the elements, laid out in a fixed 1280x720 reference
/// that the host scales to the window. A canvas with a higher sort order draws on top and takes the pointer
/// first; a disabled canvas is neither drawn nor hit.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    int sortOrder;

    /// <summary>The whole reference area, which every canvas covers.</summary>
    public static RectF Bounds { get; } = new(0, 0, ReferenceWidth, ReferenceHeight);

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsLive) World.UI.CanvasOrderChanged();
        }
    }

    protected internal override void Attach(World world) => world.UI.Add(this);
    protected internal override void Detach(World world) => world.UI.Remove(this);
}
