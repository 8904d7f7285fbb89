using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class Poses
{
    /// <summary>Hands to the face, shoulders drawn up, knees soft, trembling.</summary>
    public static Pose Scared(float time)
    {
        var pose = new Pose();
        float tremble = MathF.Sin(time * Tau * 9f) * 1.2f;
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 38f + tremble;
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = 4f;
        pose[LeftShoulderTwist] = pose[RightShoulderTwist] = -30f;
        pose[LeftElbow] = pose[RightElbow] = 142f;
        pose[SpinePitch] = -6f + tremble * 0.5f;
        pose[HeadPitch] = 12f;
        pose[LeftKnee] = pose[RightKnee] = 12f;
        pose[LeftHipPitch] = pose[RightHipPitch] = 6f;
        pose[RootY] = -0.012f;
        pose[Fear] = 1f;
        return pose;
    }
    /// <summary>Head down, shoulders slumped, arms hanging.</summary>
    public static Pose Sad()
    {
        var pose = new Pose();
        pose[HeadPitch] = 28f;
        pose[SpinePitch] = 12f;
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 8f;
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = 2f;
        pose[LeftElbow] = pose[RightElbow] = 6f;
        pose[PoseChannel.Sad] = 1f;
        return pose;
    }
    public static Pose LookDown()
    {
        var pose = new Pose();
        pose[HeadPitch] = 34f;
        pose[SpinePitch] = 4f;
        return pose;
    }
    /// <summary>Shy: hands together low in front, head bowed and tilted, one knee turned in.</summary>
    public static Pose Shy(float time)
    {
        var pose = new Pose();
        float sway = MathF.Sin(time * Tau * 0.5f) * 2f;
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 14f;
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = -14f;
        pose[LeftShoulderTwist] = pose[RightShoulderTwist] = -40f;
        pose[LeftElbow] = pose[RightElbow] = 42f;
        pose[HeadPitch] = 20f;
        pose[HeadRoll] = 10f + sway;
        pose[HeadYaw] = -8f;
        pose[SpineYaw] = sway;
        pose[LeftHipRoll] = -6f;
        pose[LeftKnee] = 16f;
        pose[LeftHipPitch] = 6f;
        return pose;
    }
    /// <summary>The body half of the sinister posture at full weight: bent over, arms hanging forward.</summary>
    public static Pose SinisterBody()
    {
        var pose = new Pose();
        pose[SpinePitch] = 42f;
        pose[RootY] = -0.05f;
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 30f;
        pose[LeftElbow] = pose[RightElbow] = 10f;
        pose[LeftKnee] = pose[RightKnee] = 22f;
        pose[LeftHipPitch] = pose[RightHipPitch] = 12f;
        return pose;
    }
    /// <summary>The head half of the sinister posture at full weight: tilted far over and lowered.</summary>
    public static Pose SinisterHead()
    {
        var pose = new Pose();
        pose[HeadPitch] = 22f;
        pose[HeadRoll] = 32f;
        pose[PoseChannel.Sad] = 0.5f;
        return pose;
    }
}
