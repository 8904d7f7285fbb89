using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Automation;

/// <summary>Moves its object by every kind of input a player gives: keys, the smoothed axis, the mouse, a pad button and the joystick.</summary>
public sealed class Walker : ScriptComponent
{
    public float Rises;

    protected internal override void OnFrame()
    {
        float forward = (Input.KeyHeld(Key.W) ? 1f : 0f) + Input.AxisRaw(InputAxes.MouseX);
        var joystick = Input.JoystickOverride ?? default;
        Transform.LocalPosition += new Vector3(Input.Axis(InputAxes.Horizontal) + joystick.X, joystick.Y, forward) * Time.Delta;
        if (Input.PadHeld(PadButton.Y)) Rises += Time.Delta;
    }
}
