/*
 * Each frame this turns the pointer's position and button state into hover, press, drag and
 * release on the element under it. TrackPointer runs after the queued script actions; the focus
 * step then reads the captured element, and ClickKeyedButton and UpdateJoysticks follow it.
 * Pointer, script, focus and key clicks meet in Activate, except that the focus confirms
 * drop-downs itself. The open list is shared with the hit test and the focus.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

// The host's pointer: hover, press, drag and release, and what a click does to each kind of element.
public sealed partial class UserInterface
{
    /// <summary>
    /// Set by Press to a pointer target and kept until release or cancel, even while the pointer is
    /// elsewhere.
    /// </summary>
    SceneObject? captured;
    Button? hovered;
    DropDown? openList;

    /// <summary>
    /// The order lets a press and release within one frame still click: Press captures first,
    /// Release then finds the capture.
    /// </summary>
    void TrackPointer()
    {
        var input = world.Input;
        var point = input.PointerPosition;
        var under = ElementAt(point);
        Hover(under?.Get<Button>());
        if (input.PointerPressed) Press(under, point);
        if (captured is not null && input.PointerHeld) FollowPointer(under, point);
        if (input.PointerReleased) Release(under, point);
    }

    void Hover(Button? button)
    {
        if (button == hovered) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = button;
        if (button is not null) button.IsHovered = true;
    }

    void Press(SceneObject? under, Vector2 point)
    {
        CloseListUnless(under);
        captured = under is not null && ElementParts.Of(under).IsPointerTarget ? under : null;
        if (captured is not null) PressEffects(captured, point);
    }

    /// <summary>
    /// Leaving the element only lifts the pressed look; coming back restores it, because the
    /// capture stays. A slider keeps following from outside its rectangle.
    /// </summary>
    void FollowPointer(SceneObject? under, Vector2 point)
    {
        var element = captured!;
        // An element hidden or disabled in mid-drag loses the capture, so the later release clicks
        // nothing.
        if (!IsEligible(element)) { Cancel(); return; }
        bool over = under == element;
        if (element.Get<Button>() is { } button) button.IsPressed = over;
        if (over) Touch(element);
        if (element.Get<Slider>() is { } slider) SlideByPointer(slider, point);
    }

    void Release(SceneObject? under, Vector2 point)
    {
        var element = captured;
        // Cancelled before Activate, so click handlers run with the button no longer pressed and
        // nothing captured.
        Cancel();
        if (element is null || element != under) return;
        // Reported before Activate, which may close the list that ChosenRow needs open to find the
        // row.
        Acted(ChosenRow(element, point) is { } row ? new UiAction(UiActionKind.Select, element, row) : new UiAction(UiActionKind.Click, element));
        Activate(element, point);
    }

    // A click on an open drop-down's list chooses a row, as a script's "select" would.
    static int? ChosenRow(SceneObject element, Vector2 point) =>
        element.Get<DropDown>() is { IsOpen: true } dropDown && dropDown.RowAt(point) is >= 0 and var row ? row : null;

    void Touch(SceneObject element)
    {
        if (element.Get<VirtualButton>() is not { } touch) return;
        touch.Touch(world.Input);
        Acted(new UiAction(UiActionKind.Touch, element));
    }

    void SlideByPointer(Slider slider, Vector2 point)
    {
        float before = slider.Value;
        slider.SetByUser(slider.ValueAt(UiRect.RectOf(slider.SceneObject), point.X));
        // Reports the value the slider ended up with, and only when it changed, so a still pointer
        // adds no acts.
        if (slider.Value != before) Acted(new UiAction(UiActionKind.Slide, slider.SceneObject, slider.Value));
    }

    void Cancel()
    {
        if (captured?.Get<Button>() is { } button) button.IsPressed = false;
        captured = null;
    }

    // What the pointer going down does at once: touch controls and sliders answer before the release.
    void PressEffects(SceneObject element, Vector2 point)
    {
        Touch(element);
        if (element.Get<Slider>() is { } slider) SlideByPointer(slider, point);
    }

    // A completed click; handlers may switch anything, so the components are walked by index.
    void Activate(SceneObject element, Vector2 point)
    {
        var components = element.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button button: button.Click(); break;
                case Toggle toggle: toggle.FlipByUser(); break;
                case DropDown dropDown: ClickDropDown(dropDown, point); break;
                // Skips the count below: sliders and touch controls already answered in
                // PressEffects.
                default: continue;
            }
            Clicks++;
        }
    }

    void ClickDropDown(DropDown dropDown, Vector2 point)
    {
        if (!dropDown.IsOpen)
        {
            // Closes another open list first, since openList can track only one.
            CloseListUnless(null);
            dropDown.IsOpen = true;
            openList = dropDown;
            return;
        }
        // A negative row means the point is on no row, which closes the list without choosing.
        int row = dropDown.RowAt(point);
        if (row >= 0) dropDown.SelectByUser(row);
        else dropDown.IsOpen = false;
    }

    /// <summary>
    /// Null closes whatever list is open; passing the list's own element keeps it open.
    /// </summary>
    void CloseListUnless(SceneObject? element)
    {
        if (openList is null || openList.SceneObject == element) return;
        openList.IsOpen = false;
        openList = null;
    }

    // One keyed click a frame, made once the walk is over: its handlers may switch buttons on and off. An
    // Escape that closed an open list has done its work.
    void ClickKeyedButton()
    {
        SceneObject? keyed = null;
        if (world.Input.CapturingKey) return;
        for (int i = 0; i < buttons.Count && keyed is null; i++)
        {
            var button = buttons[i];
            // UpdateFocus sets this flag earlier in the same frame, so it must run before this
            // method.
            if (button.Key == Input.Key.Escape && escapeClosedList) continue;
            if (button.Key != Input.Key.None && world.Input.KeyPressed(button.Key) && IsClickable(button.SceneObject))
                keyed = button.SceneObject;
        }
        if (keyed is not null) Activate(keyed, UiRect.RectOf(keyed).Center);
    }

    /// <summary>
    /// The first match wins: disabled, then the override, then a drag; otherwise the stick is
    /// released.
    /// </summary>
    void UpdateJoysticks()
    {
        var input = world.Input;
        for (int i = 0; i < joysticks.Count; i++)
        {
            var joystick = joysticks[i];
            if (!joystick.Enabled) joystick.Release();
            else if (input.JoystickOverride is { } value) joystick.Set(value);
            else if (captured == joystick.SceneObject && input.PointerHeld)
            {
                joystick.Follow(input.PointerPosition - UiRect.RectOf(joystick.SceneObject).Center);
                Acted(new UiAction(UiActionKind.Steer, joystick.SceneObject));
            }
            else joystick.Release();
        }
    }
}
