using Raylib_cs;
using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Input;

/// <summary>
/// The first gamepad, when there is one: its buttons go into the frame as pad buttons (what they do is the
/// game's <see cref="GamepadMap"/>), the left stick moves (the on-screen joystick on the touch platform) and the
/// right stick turns the camera as the mouse would.
/// </summary>
public sealed class GamepadInput
{
    const int Pad = 0;
    const float DeadZone = 0.2f;

    // Full tilt of the right stick turns the camera as a mouse moving this many pixels a second would.
    const float PixelsPerSecond = 600f;

    static readonly (GamepadButton Raylib, PadButton Pad)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
    ];

    /// <summary>How far the right stick turns the camera, from the settings (1 as shipped).</summary>
    public float LookScale { get; set; } = 1f;

    public void Read(InputSnapshot next, bool touchPlatform, float unscaledDelta)
    {
        Array.Clear(next.PadHeld);
        next.PadMoved = false;
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        ReadSticks(next, touchPlatform, unscaledDelta);
        foreach (var (raylib, pad) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(Pad, raylib)) next.Hold(pad);
            if (Raylib.IsGamepadButtonPressed(Pad, raylib)) next.PadPressed.Add(pad);
        }
    }

    void ReadSticks(InputSnapshot next, bool touchPlatform, float unscaledDelta)
    {
        // Raylib's sticks grow downward; the game's forward and "Mouse Y" grow upward.
        var move = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        var look = Stick(GamepadAxis.RightX, GamepadAxis.RightY);
        if (touchPlatform) { if (move != Vector2.Zero) next.Joystick = move; }
        else
        {
            next.AnalogHorizontal = move.X;
            next.AnalogVertical = move.Y;
        }
        next.MouseDelta += look * PixelsPerSecond * LookScale * unscaledDelta;
        next.PadMoved = move != Vector2.Zero || look != Vector2.Zero;
    }

    static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var value = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));
        return value.Length() < DeadZone ? Vector2.Zero : value;
    }
}
