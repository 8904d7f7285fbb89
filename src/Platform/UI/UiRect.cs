using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// Where a user-interface element sits inside its parent's rectangle, in reference pixels with +y down.
/// The anchor is the point of the parent (0..1 of its size) at which the element's own pivot (0..1 of
/// its size) is placed, moved by the position offset. An object without one fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Fill the parent's rectangle, whatever the anchor, pivot, position and size say.</summary>
    public bool Stretch { get; set; }

    /// <summary>The element's rectangle on its canvas, through the chain of parents.</summary>
    public RectF ScreenRect => RectOf(SceneObject);

    /// <summary>This element's rectangle inside a parent rectangle.</summary>
    public RectF Resolve(RectF parent)
    {
        if (Stretch) return parent;
        float x = parent.X + Anchor.X * parent.Width + Position.X - Pivot.X * Size.X;
        float y = parent.Y + Anchor.Y * parent.Height + Position.Y - Pivot.Y * Size.Y;
        return new RectF(x, y, Size.X, Size.Y);
    }

    /// <summary>The rectangle of any object under a canvas; the canvas object itself covers the reference area.</summary>
    internal static RectF RectOf(SceneObject obj)
    {
        if (obj.Get<Canvas>() is not null) return Canvas.Bounds;
        var parent = obj.Parent is { } p ? RectOf(p) : Canvas.Bounds;
        return obj.Get<UiRect>() is { } rect ? rect.Resolve(parent) : parent;
    }
}
