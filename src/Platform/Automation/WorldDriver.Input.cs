using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.Automation;

// Turning the driver's presses and holds into the snapshot of each frame.
public sealed partial class WorldDriver
{
    enum HoldKind { Button, Key, Pad, Axis, Joystick }

    sealed record TimedInput(HoldKind Kind, string Name, Key Key, Vector2 Value, double Seconds)
    {
        public PadButton Pad { get; init; }

        public double Start { get; set; } = double.NaN;
    }

    void AddHold(TimedInput hold)
    {
        if (hold.Seconds < 0) throw new ArgumentException("a hold cannot last less than 0 seconds");
        holds.Add(hold);
    }

    void StepOnce()
    {
        World.Input.Next.ReleaseHeld();
        StepFrame(Delta);
    }

    /// <summary>
    /// One frame of <paramref name="delta"/> unscaled seconds on top of what a device read into the coming
    /// frame's input: the presses and holds are added to it, the world steps, and the holds that have run
    /// their time are let go.
    /// </summary>
    public void StepFrame(float delta)
    {
        AddInputsTo(World.Input.Next);
        Stepping?.Invoke(World.Input.Next, delta);
        World.Step(delta);
        DropEndedHolds();
    }

    /// <summary>Raised just before each step with the frame's input, the devices' and the driver's together, and its delta.</summary>
    public event Action<InputSnapshot, float>? Stepping;

    void AddInputsTo(InputSnapshot next)
    {
        foreach (var button in presses)
        {
            next.ButtonsPressed.Add(button);
            next.ButtonsHeld.Add(button);
        }
        presses.Clear();
        foreach (var hold in holds)
        {
            if (double.IsNaN(hold.Start)) hold.Start = RunTime;
            Apply(hold, next);
        }
    }

    // A hold lasts its seconds counted from its first frame, and at least that one frame.
    void DropEndedHolds()
    {
        for (int i = holds.Count - 1; i >= 0; i--)
            if (RunTime >= holds[i].Start + holds[i].Seconds - 1e-9) holds.RemoveAt(i);
    }

    void Apply(TimedInput hold, InputSnapshot next)
    {
        switch (hold.Kind)
        {
            case HoldKind.Button: next.ButtonsHeld.Add(hold.Name); break;
            case HoldKind.Key: next.Hold(hold.Key); break;
            case HoldKind.Pad: next.Hold(hold.Pad); break;
            case HoldKind.Joystick: next.Joystick = hold.Value; break;
            case HoldKind.Axis: ApplyAxis(hold.Name, hold.Value.X, next); break;
        }
    }

    static void ApplyAxis(string axis, float value, InputSnapshot next)
    {
        switch (axis)
        {
            case InputAxes.Horizontal: next.AnalogHorizontal = value; break;
            case InputAxes.Vertical: next.AnalogVertical = value; break;
            case InputAxes.MouseX: next.MouseDelta += new Vector2(value / InputState.MouseAxisPerPixel, 0); break;
            case InputAxes.MouseY: next.MouseDelta += new Vector2(0, value / InputState.MouseAxisPerPixel); break;
        }
    }
}
