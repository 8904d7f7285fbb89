using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

// The keyboard and pad focus: which control it is on, how it moves, and what confirming and cancelling do.
public sealed partial class UserInterface
{
    // A slider steps by a twentieth of its range for each left or right.
    const float SliderSteps = 20f;

    readonly FocusInput focusInput = new();
    readonly List<SceneObject> focusTargets = [];
    HashSet<SceneObject> firstsShown = [];
    HashSet<SceneObject> firstsShownBefore = [];
    Vector2 lastPointer;
    bool escapeClosedList;

    /// <summary>The control the keyboard and pad act on, if any control can take it.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>The focus is drawn: the keyboard or pad moved it since the pointer last moved.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>The controls the focus can move between now, in tree order.</summary>
    public IReadOnlyList<SceneObject> FocusTargets => focusTargets;

    void UpdateFocus()
    {
        CollectFocusTargets();
        focusInput.Read(world.Input, world.Time.UnscaledDelta);
        FollowPointer();
        world.Input.PadOnInterface = focusTargets.Count > 0;
        if (world.Input.CapturingKey) return;
        KeepFocusOnATarget();
        if (focusInput.Used && Focused is not null) FocusVisible = true;
        escapeClosedList = openList is not null && focusInput.CloseList;
        if (escapeClosedList) CloseListUnless(null);
        else ActOnFocus();
    }

    // The pointer moving hides the focus; a click puts it where the click was.
    void FollowPointer()
    {
        var input = world.Input;
        if (input.PointerPosition != lastPointer || input.PointerPressed) FocusVisible = false;
        lastPointer = input.PointerPosition;
        if (input.PointerPressed && captured is not null && focusTargets.Contains(captured)) Focused = captured;
    }

    void ActOnFocus()
    {
        if (focusInput.Cancel) ClickCancelButton();
        if (Focused is null) return;
        if (openList is { } list && list.SceneObject == Focused) StepList(list);
        else StepFocus();
        if (focusInput.Confirm) ConfirmFocused(Focused);
    }

    void StepFocus()
    {
        var focused = Focused!;
        if (focusInput.Cycle != 0) Focused = Cycled(focused, focusInput.Cycle);
        var step = focusInput.Step;
        if (step == Vector2.Zero) return;
        if (step.Y == 0f && focused.Get<Slider>() is { } slider)
            slider.SetByUser(slider.Value + step.X * (slider.MaxValue - slider.MinValue) / SliderSteps);
        else if (Nearest(focused, step) is { } next) Focused = next;
    }

    void StepList(DropDown list)
    {
        int row = list.HighlightedRow + (int)focusInput.Step.Y + focusInput.Cycle;
        list.HighlightedRow = Math.Clamp(row, 0, Math.Max(0, list.Options.Count - 1));
    }

    void ConfirmFocused(SceneObject element)
    {
        if (element.Get<DropDown>() is { } dropDown)
        {
            ConfirmDropDown(dropDown);
            Clicks++;
            return;
        }
        if (element.Get<Slider>() is null) Activate(element, UiRect.RectOf(element).Center);
    }

    void ConfirmDropDown(DropDown dropDown)
    {
        if (dropDown.IsOpen)
        {
            dropDown.SelectByUser(dropDown.HighlightedRow);
            openList = null;
            return;
        }
        CloseListUnless(null);
        dropDown.HighlightedRow = dropDown.Value;
        dropDown.IsOpen = true;
        openList = dropDown;
    }

    // B does what Escape does to the screen's own way back: it clicks the button Escape is the key of.
    void ClickCancelButton()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button.Key != Input.Key.Escape || !IsClickable(button.SceneObject)) continue;
            Activate(button.SceneObject, UiRect.RectOf(button.SceneObject).Center);
            return;
        }
    }
}
