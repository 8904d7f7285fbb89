using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>Counts game time for one cadence event and calls its method each time an interval is full.</summary>
internal sealed class CadenceRunner(CadenceEvent cadence, BoundMethod? method)
{
    // The same tolerance the timed sequences use, so an interval that should end on a frame does not slip one.
    const double Tolerance = 1e-6;

    double counted;
    bool holding;

    public void Advance(AnimationStateMachine machine, float delta)
    {
        if (method is null || !(cadence.Interval > 0f)) return;
        if (!Holds(machine))
        {
            counted = 0;
            holding = false;
            return;
        }
        if (!holding) counted = Math.Clamp(cadence.Phase, 0f, cadence.Interval);
        holding = true;
        counted += delta;
        while (counted + Tolerance >= cadence.Interval && machine.IsActiveAndEnabled)
        {
            counted -= cadence.Interval;
            method.Invoke();
        }
    }

    bool Holds(AnimationStateMachine machine) =>
        (cadence.WhileTrue.Length == 0 || machine.Bool(cadence.WhileTrue))
        && (cadence.WhileFalse.Length == 0 || !machine.Bool(cadence.WhileFalse))
        && (cadence.WhileAbove.Length == 0 || machine.Float(cadence.WhileAbove) > cadence.Threshold);
}
