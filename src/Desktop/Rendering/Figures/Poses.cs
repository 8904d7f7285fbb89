using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// The figure's poses as numbers. Each is a full target that <see cref="FigureAnimator"/> blends toward with a
/// weight and a mask; cycles (breathing, walking, waving) take the time or the step phase.
/// </summary>
internal static partial class Poses
{
    const float Tau = MathF.PI * 2f;

    /// <summary>Standing at ease and breathing: arms a little away from the body, elbows soft.</summary>
    public static Pose Idle(float time, bool doll)
    {
        var pose = new Pose();
        float breath = MathF.Sin(time * Tau * 0.28f);
        pose[SpinePitch] = -1f + breath * (doll ? 0.3f : 1.2f);
        pose[HeadPitch] = 2f - breath * 0.6f;
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = doll ? 4f : 7f + breath * 1.2f;
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 3f;
        pose[LeftElbow] = pose[RightElbow] = doll ? 4f : 10f;
        pose[LeftShoulderTwist] = pose[RightShoulderTwist] = 10f;
        pose[LeftHipRoll] = pose[RightHipRoll] = 2f;
        pose[LeftKnee] = pose[RightKnee] = 2f;
        if (!doll) pose[RootX] = MathF.Sin(time * Tau * 0.11f) * 0.008f;
        return pose;
    }

    /// <summary>
    /// The walk and run cycle as offsets from standing, at a step phase in cycles (one cycle is two steps):
    /// legs swing about ±25° walking and wider running, arms counter-swing, the body bobs, leans and sways.
    /// </summary>
    public static Pose Stride(float phase, float run, Platform.Animation.GaitStyle? gait)
    {
        float strideFactor = gait?.Stride ?? 1f, bounce = gait?.Bounce ?? 1f, armFactor = gait?.ArmSwing ?? 1f;
        float leanFactor = gait?.Lean ?? 1f, sway = gait?.Sway ?? 1f;
        float a = phase * Tau, s = MathF.Sin(a), c = MathF.Cos(a);
        float swing = Lerp(25f, 42f, run) * strideFactor;
        var pose = new Pose();
        pose[LeftHipPitch] = swing * s;
        pose[RightHipPitch] = -swing * s;
        pose[LeftKnee] = Lerp(6f, 20f, run) + Lerp(32f, 85f, run) * MathF.Max(0f, c);
        pose[RightKnee] = Lerp(6f, 20f, run) + Lerp(32f, 85f, run) * MathF.Max(0f, -c);
        float arms = Lerp(20f, 40f, run) * armFactor;
        pose[LeftShoulderPitch] = -arms * s;
        pose[RightShoulderPitch] = arms * s;
        pose[LeftElbow] = pose[RightElbow] = Lerp(8f, 75f, run);
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = Lerp(2f, 8f, run);
        // Straight legs spread apart lower the hips; this keeps the stance foot on the floor.
        float spread = swing * MathF.Abs(s) * Platform.Scenes.Angles.DegToRad;
        float drop = (ThighAndShin * (1f - MathF.Cos(spread))) * Lerp(1f, 0.35f, run);
        pose[RootY] = -drop * bounce - Lerp(0.01f, 0.06f, run) + Lerp(0f, 0.03f, run) * MathF.Abs(c) * bounce;
        pose[RootX] = 0.012f * sway * MathF.Sin(a + MathF.PI * 0.5f);
        pose[BodyRoll] = 1.5f * sway * s;
        pose[SpinePitch] = Lerp(3f, 14f, run) * leanFactor;
        pose[SpineYaw] = Lerp(5f, 8f, run) * s;
        pose[HeadYaw] = -Lerp(4f, 6f, run) * s;
        pose[HeadPitch] = -Lerp(1f, 6f, run) * leanFactor;
        return pose;
    }

    const float ThighAndShin = Skeleton.ThighLength + Skeleton.ShinLength;

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
