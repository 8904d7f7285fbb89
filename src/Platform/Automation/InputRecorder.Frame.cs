using System.Globalization;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Automation;

// What one frame held, and the lines that begin and end with it.
public sealed partial class InputRecorder
{
    static readonly Key[] keys = Enum.GetValues<Key>();
    static readonly PadButton[] padButtons = Enum.GetValues<PadButton>();

    // Inputs held in the frame just done and not before start a line there; those held before and not in it
    // end with the frame before it.
    void EndFrame()
    {
        foreach (var (body, start) in open.Where(entry => !held.Contains(entry.Key)).ToList())
        {
            Line(start, $"{body} {Seconds(start, frameStart, previousDelta)}");
            open.Remove(body);
        }
        foreach (string body in held) open.TryAdd(body, frameStart);
        held.Clear();
        clicked.Clear();
    }

    void Read(InputSnapshot next)
    {
        foreach (var key in keys)
        {
            if (key == Key.None) continue;
            if (next.KeysHeld[(int)key]) held.Add($"key {key}");
            // A key down and up within the frame is held for exactly that frame.
            else if (next.KeysPressed.Contains(key)) Line(frameStart, $"key {key} 0");
        }
        foreach (var button in padButtons)
            if (next.PadHeld[(int)button]) held.Add($"pad {PadNames.Of(button)}");
        foreach (string button in next.ButtonsHeld) held.Add($"hold {Quoted(button)}");
        // Pressed again while still held, or pressed without a hold: a press of its own.
        foreach (string button in next.ButtonsPressed)
            if (!next.ButtonsHeld.Contains(button) || open.ContainsKey($"hold {Quoted(button)}")) Line(frameStart, $"press {Quoted(button)}");
        Axis(InputAxes.Horizontal, next.AnalogHorizontal);
        Axis(InputAxes.Vertical, next.AnalogVertical);
        if (next.MouseDelta.X != 0f) Axis(InputAxes.MouseX, AxisOf(next.MouseDelta.X));
        if (next.MouseDelta.Y != 0f) Axis(InputAxes.MouseY, AxisOf(next.MouseDelta.Y));
        if (next.Joystick is { } joystick) held.Add($"joystick {Number(joystick.X)} {Number(joystick.Y)}");
    }

    void Axis(string axis, float value)
    {
        if (value != 0f) held.Add($"axis {Quoted(axis)} {Number(value)}");
    }

    // The axis value whose pixels, as the driver turns it back into the mouse's movement, are exactly these.
    static float AxisOf(float pixels)
    {
        float value = pixels * InputState.MouseAxisPerPixel;
        for (int step = 0; step < 8 && value / InputState.MouseAxisPerPixel != pixels; step++)
            value = value / InputState.MouseAxisPerPixel < pixels ? MathF.BitIncrement(value) : MathF.BitDecrement(value);
        return value;
    }

    void OnActed(UiAction action)
    {
        var element = action.Element;
        string path = Quoted(element.Path);
        switch (action.Kind)
        {
            case UiActionKind.Click when ActsOnClick(element):
                clicked.Add(element);
                Line(frameStart, $"click {path}");
                break;
            case UiActionKind.Select:
                Line(frameStart, $"select {path} {((int)action.Value).ToString(CultureInfo.InvariantCulture)}");
                break;
            case UiActionKind.Slide:
                Line(frameStart, $"slide {path} {Number(action.Value)}");
                break;
            case UiActionKind.Touch when !clicked.Contains(element):
                Touched(element.Get<VirtualButton>()!);
                break;
            case UiActionKind.Steer when element.Get<Joystick>() is { } joystick:
                held.Add($"joystick {Number(joystick.Horizontal)} {Number(joystick.Vertical)}");
                break;
        }
    }

    // A touch control alone is held, not clicked: its frames under the pointer are its lines.
    static bool ActsOnClick(SceneObject element) =>
        element.Get<Button>() is not null || element.Get<Toggle>() is not null || element.Get<DropDown>() is not null;

    void Touched(VirtualButton touch)
    {
        if (!touch.IsKey) held.Add($"hold {Quoted(touch.InputName)}");
        else if (KeyNames.TryParse(touch.InputName, out var key)) held.Add($"key {key}");
    }
}
