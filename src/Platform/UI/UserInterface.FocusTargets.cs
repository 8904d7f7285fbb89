using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

// Which controls the focus can be on, and where it goes from one of them.
public sealed partial class UserInterface
{
    // Touch controls answer to the game's own bindings, so only controls that do something when used take the
    // focus: buttons with methods bound, toggles, drop-downs, and sliders that someone listens to (a loading
    // bar is a slider nobody moves).
    static bool IsFocusTarget(SceneObject obj)
    {
        var components = obj.Components;
        bool acts = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case VirtualButton or Joystick: return false;
                case Button button: acts |= button.OnClick.Count > 0; break;
                case Toggle or DropDown: acts = true; break;
                case Slider slider: acts |= slider.OnValueChanged.Count > 0; break;
            }
        }
        return acts;
    }

    void CollectFocusTargets()
    {
        focusTargets.Clear();
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].Enabled) CollectFrom(canvases[i].SceneObject, isRoot: true);
    }

    // The same subtrees the pointer skips are skipped: inactive ones, hidden buttons, signs pinned to the world.
    void CollectFrom(SceneObject obj, bool isRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        var parts = ElementParts.Of(obj);
        if ((parts.IsCanvas && !isRoot) || (!parts.FlagsAllow && parts.HasButton) || parts.IsWorldLabel) return;
        if (parts.IsPointerTarget && parts.FlagsAllow && IsFocusTarget(obj)) focusTargets.Add(obj);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            CollectFrom(children[i], isRoot: false);
    }

    // A marked first control that has just appeared takes the focus; a focus whose control went away goes to
    // the marked one, or the first in reading order.
    void KeepFocusOnATarget()
    {
        (firstsShownBefore, firstsShown) = (firstsShown, firstsShownBefore);
        firstsShown.Clear();
        SceneObject? appeared = null;
        foreach (var target in focusTargets)
        {
            if (target.Get<FocusFirst>() is null) continue;
            firstsShown.Add(target);
            if (!firstsShownBefore.Contains(target)) appeared ??= target;
        }
        if (appeared is not null) Focused = appeared;
        else if (Focused is null || !focusTargets.Contains(Focused)) Focused = FirstShown() ?? FirstInReadingOrder();
    }

    SceneObject? FirstShown()
    {
        foreach (var target in focusTargets)
            if (firstsShown.Contains(target)) return target;
        return null;
    }

    SceneObject? FirstInReadingOrder()
    {
        SceneObject? first = null;
        var best = Vector2.Zero;
        foreach (var target in focusTargets)
        {
            var centre = UiRect.RectOf(target).Center;
            if (first is not null && (centre.Y > best.Y + 1f || (MathF.Abs(centre.Y - best.Y) <= 1f && centre.X >= best.X))) continue;
            (first, best) = (target, centre);
        }
        return first;
    }

    SceneObject Cycled(SceneObject from, int direction)
    {
        int index = focusTargets.IndexOf(from);
        return focusTargets[((index + direction) % focusTargets.Count + focusTargets.Count) % focusTargets.Count];
    }

    // The nearest control whose centre lies ahead, a step sideways counting twice a step ahead, so a
    // column's next row wins over a control far off to one side.
    SceneObject? Nearest(SceneObject from, Vector2 direction)
    {
        var origin = UiRect.RectOf(from).Center;
        SceneObject? nearest = null;
        float bestScore = float.MaxValue;
        foreach (var target in focusTargets)
        {
            var offset = UiRect.RectOf(target).Center - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (target == from || ahead <= 1f) continue;
            float aside = MathF.Abs(direction.X * offset.Y - direction.Y * offset.X);
            float score = ahead + 2f * aside;
            if (score < bestScore) (nearest, bestScore) = (target, score);
        }
        return nearest;
    }
}
