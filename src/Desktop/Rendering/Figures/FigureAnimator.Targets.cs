using SchoolDay.Platform.Animation;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class FigureAnimator
{
    const float WalkingSpeed = 1.2f, RunningSpeed = 5f;

    // The gestures that follow a pose of the same name one to one.
    static readonly (Gesture Gesture, FigurePose Pose)[] Followed =
    [
        (Gesture.Crouch, FigurePose.Crouch), (Gesture.Sit, FigurePose.Sit), (Gesture.Greet, FigurePose.Greet),
        (Gesture.Nod, FigurePose.Nod), (Gesture.Scared, FigurePose.Scared), (Gesture.Sad, FigurePose.Sad),
        (Gesture.LookDown, FigurePose.LookDown), (Gesture.HandsOnHips, FigurePose.HandsOnHips), (Gesture.Shy, FigurePose.Shy),
        (Gesture.Phone, FigurePose.Phone), (Gesture.Hold, FigurePose.Hold),
    ];

    // Which gestures the controller's poses ask for now; a figure without a state machine only stands, walks or lies.
    static void ReadTargets(ReadOnlySpan<float> wish, bool dead, bool killing, FigureState state, float delta)
    {
        bool carried = dead && Wants(wish, FigurePose.Carry);
        Set(state, Gesture.Kill, killing && !carried, delta);
        Set(state, Gesture.Limp, carried, delta);
        Set(state, Gesture.Lying, dead && !killing && !carried, delta);
        ReadMotion(wish, state, delta);
        foreach (var (gesture, pose) in Followed) state.Blend(gesture, wish[(int)pose], delta);
        state.Blend(Gesture.CarryArms, dead ? 0f : wish[(int)FigurePose.Carry], delta);
        bool shot = Wants(wish, FigurePose.Shot);
        state.ShotTime = shot ? state.ShotTime + delta : 0f;
        Set(state, Gesture.Shot, shot, delta);
    }

    // A figure with a speed parameter (a student's agent speed) walks and runs by it; the others by their walk
    // and run poses, at least at the speed their object really moved, so a walk against a wall still steps.
    static void ReadMotion(ReadOnlySpan<float> wish, FigureState state, float delta)
    {
        float measured = state.MeasuredSpeed;
        if (state.Machine is { } machine && machine.TryGetSpeed(out float agentSpeed))
        {
            state.Speed = agentSpeed;
            state.Blend(Gesture.Move, SmoothStep(0.05f, 0.35f, agentSpeed), delta);
            state.Blend(Gesture.Run, SmoothStep(2.4f, 3.6f, agentSpeed), delta);
            return;
        }
        bool moving = Wants(wish, FigurePose.Walk), running = moving && Wants(wish, FigurePose.Run);
        state.Speed = !moving ? measured : MathF.Max(measured, (running ? RunningSpeed : WalkingSpeed) * 0.6f);
        Set(state, Gesture.Move, moving || measured > 0.4f, delta);
        Set(state, Gesture.Run, running || (state.Machine is null && measured > 3f), delta);
    }

    static bool Wants(ReadOnlySpan<float> wish, FigurePose pose) => wish[(int)pose] > 0f;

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
