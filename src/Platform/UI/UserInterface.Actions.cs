using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

// Scripts and tests acting like a user. Each request is checked now and carried out in the next frame's
// pointer step, where a host's click would act, so its handlers and touches land in that frame.
public sealed partial class UserInterface
{
    readonly List<UiAction> scriptActions = [];

    /// <summary>
    /// A pointer click at the element's centre: false, and nothing happens, when the element is not
    /// clickable now or another element covers its centre.
    /// </summary>
    public bool Click(SceneObject element) => Queue(UiActionKind.Click, element, 0f, CanReach(element));

    /// <summary>Chooses a row of a drop-down as a user would, calling its handlers if the row changes.</summary>
    public bool Select(SceneObject dropDown, int row) =>
        Queue(UiActionKind.Select, dropDown, row, CanReach(dropDown) && IsRow(dropDown, row));

    /// <summary>Moves a slider to a value (clamped to its range) as a user would.</summary>
    public bool Slide(SceneObject slider, float value) =>
        Queue(UiActionKind.Slide, slider, value, CanReach(slider) && slider.Get<Slider>() is not null && !float.IsNaN(value));

    bool Queue(UiActionKind kind, SceneObject element, float value, bool allowed)
    {
        if (allowed) scriptActions.Add(new UiAction(kind, element, value));
        return allowed;
    }

    bool CanReach(SceneObject element) =>
        IsClickable(element) && ElementAt(UiRect.RectOf(element).Center) == element;

    static bool IsRow(SceneObject element, float row) =>
        element.Get<DropDown>() is { } dropDown && row >= 0 && row < dropDown.Options.Count;

    /// <summary>
    /// Raised, in the frame's pointer step, for each act of the pointer or of a script acting as a user (not
    /// for what keys and a pad do through the focus: those are the keys'), so a recorder can write the frame's
    /// acts down as script lines.
    /// </summary>
    public event Action<UiAction>? UserActed;

    void Acted(UiAction action) => UserActed?.Invoke(action);

    // Checked again: an earlier action of the same frame may have hidden or covered the element.
    void RunScriptActions()
    {
        for (int i = 0; i < scriptActions.Count; i++)
        {
            var (kind, element, value) = scriptActions[i];
            if (!CanReach(element)) continue;
            Acted(scriptActions[i]);
            CloseListUnless(element);
            switch (kind)
            {
                case UiActionKind.Click: ClickAtCentre(element); break;
                case UiActionKind.Select when IsRow(element, value): element.Get<DropDown>()!.SelectByUser((int)value); break;
                case UiActionKind.Slide: element.Get<Slider>()?.SetByUser(value); break;
            }
        }
        scriptActions.Clear();
    }

    void ClickAtCentre(SceneObject element)
    {
        var centre = UiRect.RectOf(element).Center;
        PressEffects(element, centre);
        Activate(element, centre);
    }
}
