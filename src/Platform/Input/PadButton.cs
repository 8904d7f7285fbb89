namespace SchoolDay.Platform.Input;

/// <summary>A gamepad's buttons by where they sit: A is the bottom face button, B the right, X the left, Y the top.</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper, LeftTrigger, RightTrigger,
    Back, Start, LeftStick, RightStick,
    Up, Down, Left, Right,
}
