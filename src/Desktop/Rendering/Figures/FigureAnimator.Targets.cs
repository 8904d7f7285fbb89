/*
 * Translates the state machine's parameters into gesture weights on the figure's state, which the
 * pose-building half of the class then reads. Each gesture gets a target, mostly 0 or 1, and
 * FigureState.Blend moves its weight there over time. ReadTargets must therefore run once per
 * frame, before the pose is built, or the weights would lag or blend twice.
 */
using SchoolDay.Platform.Animation;

namespace SchoolDay.Desktop.Rendering.Figures;

internal sealed partial class FigureAnimator
{
    const float WalkingSpeed = 1.2f, RunningSpeed = 5f;

    // Which gestures the parameters ask for now; a figure without a state machine only stands, walks or lies.
    static void ReadTargets(AnimationStateMachine? machine, bool dead, bool killing, FigureState state, float delta)
    {
        // Kill, Limp and Lying exclude one another as targets: a carried body is limp even if its
        // kill clip still counts, and a dead one lies down once no clip holds it.
        bool carried = dead && Bool(machine, "Carry");
        Set(state, Gesture.Kill, killing && !carried, delta);
        Set(state, Gesture.Limp, carried, delta);
        Set(state, Gesture.Lying, dead && !killing && !carried, delta);
        ReadMotion(machine, state, delta);
        Set(state, Gesture.Crouch, Bool(machine, "Crouch"), delta);
        Set(state, Gesture.Sit, Bool(machine, "Sit") || Bool(machine, "sit"), delta);
        Set(state, Gesture.Greet, Bool(machine, "Greet") || Bool(machine, "hi") || Bool(machine, "Hi"), delta);
        Set(state, Gesture.Nod, Bool(machine, "ok"), delta);
        Set(state, Gesture.CarryArms, !dead && Bool(machine, "Carry"), delta);
        Set(state, Gesture.Scared, Bool(machine, "Assustado"), delta);
        Set(state, Gesture.Sad, Bool(machine, "sad"), delta);
        Set(state, Gesture.LookDown, Bool(machine, "LookDown") || Bool(machine, "Lookdown"), delta);
        Set(state, Gesture.HandsOnHips, Bool(machine, "MaoCintura"), delta);
        Set(state, Gesture.Shy, Bool(machine, "Timida"), delta);
        Set(state, Gesture.Phone, Bool(machine, "Cell"), delta);
        Set(state, Gesture.Hold, Bool(machine, "Hold"), delta);
        bool shot = Bool(machine, "Dead");
        // Counts seconds since the bool came on and returns to zero when it goes off, so the next
        // fall starts from its beginning.
        state.ShotTime = shot ? state.ShotTime + delta : 0f;
        Set(state, Gesture.Shot, shot, delta);
    }

    // Students give their speed as the float "Move"; the player gives bools "Move" and "Run" and her speed is
    // what her object really moved, so a walk against a wall still steps.
    static void ReadMotion(AnimationStateMachine? machine, FigureState state, float delta)
    {
        float measured = state.MeasuredSpeed;
        // The presence of the float decides the branch, even when its value is 0.
        if (machine is not null && machine.Floats.TryGetValue("Move", out float agentSpeed))
        {
            state.Speed = agentSpeed;
            // The weight follows speed, not a switch: 0.2 lies halfway between 0.05 and 0.35 and
            // gives 0.5.
            state.Blend(Gesture.Move, SmoothStep(0.05f, 0.35f, agentSpeed), delta);
            state.Blend(Gesture.Run, SmoothStep(2.4f, 3.6f, agentSpeed), delta);
            return;
        }
        bool moving = Bool(machine, "Move"), running = moving && Bool(machine, "Run");
        // While moving, the speed has a floor of 0.72 walking or 3 running, which keeps the legs
        // stepping when the object is blocked.
        state.Speed = !moving ? measured : MathF.Max(measured, (running ? RunningSpeed : WalkingSpeed) * 0.6f);
        Set(state, Gesture.Move, moving || measured > 0.4f, delta);
        // Without a machine, measured speed alone selects the run.
        Set(state, Gesture.Run, running || (machine is null && measured > 3f), delta);
    }

    static bool Bool(AnimationStateMachine? machine, string name) => machine is not null && machine.Bool(name);

    static void Set(FigureState state, Gesture gesture, bool on, float delta) => state.Blend(gesture, on ? 1f : 0f, delta);

    /// <summary>
    /// Needs from and to to differ, since their difference is the divisor.
    /// </summary>
    static float SmoothStep(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
