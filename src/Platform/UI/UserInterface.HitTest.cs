using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

// Which element is under a point, and which elements take the pointer at all.
public sealed partial class UserInterface
{
    /// <summary>
    /// The topmost element under a point of the canvas: an open drop-down list first, then canvases from
    /// the highest sort order, and within a canvas later siblings and children over earlier ones and their
    /// parents. A hit on a plain child of a clickable element (its icon, its caption's image) answers for
    /// that element; a plain enabled image answers for itself and so covers what lies beneath it.
    /// </summary>
    public SceneObject? ElementAt(Vector2 canvasPoint)
    {
        SortCanvases();
        if (openList is { IsOpen: true } list && IsEligible(list.SceneObject) && list.ListRect.Contains(canvasPoint))
            return list.SceneObject;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].Enabled) continue;
            if (HitTest(canvases[i].SceneObject, Canvas.Bounds, canvasPoint) is { } hit) return ForwardToElement(hit);
        }
        return null;
    }

    /// <summary>
    /// Whether the element can be clicked now: it carries a pointer component, it is active in the
    /// hierarchy under an enabled canvas, its own button, image and pointer components are enabled, and no
    /// button above it is hidden. Being covered by another element is not considered here.
    /// </summary>
    public bool IsClickable(SceneObject element) => ElementParts.Of(element).IsPointerTarget && IsEligible(element);

    // A nested canvas is hit in its own turn, by its sort order, not as a child of the canvas above it.
    SceneObject? HitTest(SceneObject obj, RectF parentRect, Vector2 point, bool nested = false)
    {
        if (!obj.ActiveInHierarchy) return null;
        var parts = ElementParts.Of(obj);
        if ((nested && parts.IsCanvas) || (!parts.FlagsAllow && parts.HasButton) || parts.IsWorldLabel) return null;
        var rect = parts.IsCanvas ? Canvas.Bounds : parts.Rect?.Resolve(parentRect) ?? parentRect;
        var children = obj.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (HitTest(children[i], rect, point, nested: true) is { } hit) return hit;
        bool takesPointer = parts.IsPointerTarget || parts.HasImage;
        return parts.FlagsAllow && takesPointer && rect.Contains(point) ? obj : null;
    }

    static SceneObject ForwardToElement(SceneObject hit)
    {
        for (var obj = hit; obj is not null; obj = obj.Parent)
        {
            var parts = ElementParts.Of(obj);
            if (parts.IsPointerTarget) return parts.FlagsAllow ? obj : hit;
            if (parts.IsCanvas) break;
        }
        return hit;
    }

    bool IsEligible(SceneObject element)
    {
        if (!element.ActiveInHierarchy || !ElementParts.Of(element).FlagsAllow) return false;
        for (var obj = element; obj is not null; obj = obj.Parent)
        {
            var parts = ElementParts.Of(obj);
            if (parts.Canvas is { } canvas) return canvas.Enabled;
            if (obj != element && parts is { HasButton: true, FlagsAllow: false }) return false;
        }
        return false;
    }
}
