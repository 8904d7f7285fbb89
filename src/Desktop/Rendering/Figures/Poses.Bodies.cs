using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class Poses
{
    /// <summary>On the back on the floor, limbs at rest, eyes shut: hips at the object, head behind them.</summary>
    public static Pose Lying()
    {
        var pose = new Pose();
        pose[BodyPitch] = -90f;
        pose[RootY] = -(Skeleton.HipHeight - 0.1f);
        pose[SpinePitch] = -2f;
        pose[HeadPitch] = -10f;
        pose[HeadRoll] = 20f;
        pose[HeadYaw] = 25f;
        pose[LeftShoulderRoll] = 16f;
        pose[RightShoulderRoll] = 24f;
        pose[LeftElbow] = 10f;
        pose[RightElbow] = 24f;
        pose[LeftShoulderTwist] = pose[RightShoulderTwist] = 30f;
        pose[LeftHipRoll] = 6f;
        pose[RightHipRoll] = 9f;
        pose[LeftKnee] = 4f;
        pose[RightKnee] = 14f;
        pose[RightHipPitch] = 8f;
        // Relaxed feet fall forward, the soles toward the far wall rather than the shoes standing up.
        pose[LeftAnkle] = 58f;
        pose[RightAnkle] = 54f;
        pose[EyesClosed] = 1f;
        return pose;
    }

    /// <summary>
    /// A body carried across someone's arms, the carrier on its right: on its back with the hips a little above
    /// the object's position (so they rest on her forearms rather than around them), head, arms and legs
    /// hanging; the right arm, on her side, hangs tucked under the body so it swings clear of her.
    /// </summary>
    public static Pose Limp(float time)
    {
        var pose = new Pose();
        float swing = MathF.Sin(time * Tau * 0.9f) * 4f;
        pose[BodyPitch] = -90f;
        pose[RootY] = -Skeleton.HipHeight + 0.07f;
        pose[SpinePitch] = -18f;
        pose[HeadPitch] = -40f + swing;
        pose[HeadRoll] = 12f;
        pose[LeftShoulderPitch] = -80f + swing;
        pose[LeftShoulderRoll] = 10f;
        pose[LeftElbow] = 14f;
        pose[RightShoulderPitch] = -74f - swing;
        pose[RightShoulderRoll] = -14f;
        pose[RightElbow] = 22f;
        pose[LeftHipPitch] = pose[RightHipPitch] = -50f - swing * 0.5f;
        pose[LeftKnee] = 48f;
        pose[RightKnee] = 56f;
        pose[LeftAnkle] = pose[RightAnkle] = 40f;
        pose[EyesClosed] = 1f;
        return pose;
    }

    /// <summary>
    /// Falling backwards from standing, <paramref name="time"/> seconds into a fall of <paramref name="duration"/>:
    /// the knees give, the body sits back and then lies flat, ending exactly in <see cref="Lying"/>.
    /// </summary>
    public static Pose Fall(in Pose from, float time, float duration)
    {
        float k = Smooth(time / duration);
        var pose = from;
        pose.BlendToward(Lying(), k, PoseMask.All);
        float fold = MathF.Sin(MathF.PI * k);
        pose[LeftKnee] += 70f * fold;
        pose[RightKnee] += 60f * fold;
        pose[LeftHipPitch] += 45f * fold;
        pose[RightHipPitch] += 40f * fold;
        pose[LeftShoulderPitch] += 50f * fold;
        pose[RightShoulderPitch] += 60f * fold;
        pose[LeftElbow] += 40f * fold;
        pose[RightElbow] += 30f * fold;
        pose[HeadPitch] += 25f * fold;
        pose[Fear] = 1f - k;
        return pose;
    }
}
