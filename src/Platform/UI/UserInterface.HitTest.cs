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
    public bool IsClickable(SceneObject element) => IsPointerTarget(element) && IsEligible(element);

    SceneObject? HitTest(SceneObject obj, RectF parentRect, Vector2 point)
    {
        if (!obj.ActiveInHierarchy) return null;
        bool allowed = FlagsAllow(obj);
        if (!allowed && obj.Get<Button>() is not null) return null;
        var rect = obj.Get<Canvas>() is not null ? Canvas.Bounds : obj.Get<UiRect>()?.Resolve(parentRect) ?? parentRect;
        var children = obj.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            // A nested canvas is hit in its own turn, by its sort order.
            if (children[i].Get<Canvas>() is not null) continue;
            if (HitTest(children[i], rect, point) is { } hit) return hit;
        }
        bool takesPointer = IsPointerTarget(obj) || obj.Get<Image>() is not null;
        return allowed && takesPointer && rect.Contains(point) ? obj : null;
    }

    static SceneObject ForwardToElement(SceneObject hit)
    {
        for (var obj = hit; obj is not null; obj = obj.Parent)
        {
            if (IsPointerTarget(obj)) return FlagsAllow(obj) ? obj : hit;
            if (obj.Get<Canvas>() is not null) break;
        }
        return hit;
    }

    bool IsEligible(SceneObject element)
    {
        if (!element.ActiveInHierarchy || !FlagsAllow(element)) return false;
        for (var obj = element; obj is not null; obj = obj.Parent)
        {
            if (obj.Get<Canvas>() is { } canvas) return canvas.Enabled;
            if (obj != element && obj.Get<Button>() is not null && !FlagsAllow(obj)) return false;
        }
        return false;
    }

    // Any disabled image or pointer component on the object makes it ignore the pointer.
    static bool FlagsAllow(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { Enabled: false } and (Image or IPointerTarget)) return false;
        return true;
    }

    static bool IsPointerTarget(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerTarget) return true;
        return false;
    }
}
