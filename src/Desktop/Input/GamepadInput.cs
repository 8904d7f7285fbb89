using Raylib_cs;
using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Input;

/// <summary>
/// The first gamepad, when there is one: the left stick moves (the on-screen joystick on the touch platform),
/// the right stick turns the camera like the mouse, and buttons work virtual buttons and keys.
/// </summary>
public sealed class GamepadInput
{
    const int Pad = 0;
    const float DeadZone = 0.2f;

    // Full tilt of the right stick turns the camera as a mouse moving this many pixels a second would.
    const float PixelsPerSecond = 600f;

    static readonly (GamepadButton Pad, string Button)[] Buttons =
    [
        (GamepadButton.RightFaceDown, "Interact"),
        (GamepadButton.RightFaceRight, "Kill"),
        (GamepadButton.RightFaceUp, "Talk"),
        (GamepadButton.RightFaceLeft, "Carry"),
        (GamepadButton.LeftTrigger1, "Drop"),
        (GamepadButton.RightTrigger1, "Cell"),
        (GamepadButton.RightTrigger2, "CarryDrop"),
    ];

    static readonly (GamepadButton Pad, Key Key)[] Keys =
    [
        (GamepadButton.MiddleRight, Key.Escape),
        (GamepadButton.LeftThumb, Key.LeftShift),
        (GamepadButton.RightThumb, Key.C),
        (GamepadButton.LeftFaceLeft, Key.Q),
        (GamepadButton.LeftFaceUp, Key.LeftControl),
    ];

    public void Read(InputSnapshot next, bool touchPlatform, float unscaledDelta)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        ReadSticks(next, touchPlatform, unscaledDelta);
        foreach (var (pad, button) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(Pad, pad)) next.ButtonsHeld.Add(button);
            if (Raylib.IsGamepadButtonPressed(Pad, pad)) next.ButtonsPressed.Add(button);
        }
        foreach (var (pad, key) in Keys)
            if (Raylib.IsGamepadButtonDown(Pad, pad)) next.Hold(key);
    }

    static void ReadSticks(InputSnapshot next, bool touchPlatform, float unscaledDelta)
    {
        // Raylib's sticks grow downward; the game's forward and "Mouse Y" grow upward.
        var move = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        if (touchPlatform) { if (move != Vector2.Zero) next.Joystick = move; }
        else
        {
            next.AnalogHorizontal = move.X;
            next.AnalogVertical = move.Y;
        }
        next.MouseDelta += Stick(GamepadAxis.RightX, GamepadAxis.RightY) * PixelsPerSecond * unscaledDelta;
    }

    static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var value = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));
        return value.Length() < DeadZone ? Vector2.Zero : value;
    }
}
