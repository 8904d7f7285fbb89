using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class Poses
{
    /// <summary>Knees bent, hips lowered, body leaning over them; feet stay where they stood.</summary>
    public static Pose Crouch()
    {
        var pose = new Pose();
        pose[RootY] = -0.34f;
        pose[RootZ] = -0.04f;
        pose[LeftHipPitch] = pose[RightHipPitch] = 68f;
        pose[LeftKnee] = pose[RightKnee] = 118f;
        pose[LeftHipRoll] = pose[RightHipRoll] = 6f;
        pose[SpinePitch] = 26f;
        pose[HeadPitch] = -14f;
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 28f;
        pose[LeftElbow] = pose[RightElbow] = 35f;
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = 8f;
        return pose;
    }

    /// <summary>Seated: thighs level on the seat, shins down, hands on the lap.</summary>
    public static Pose Sit()
    {
        var pose = new Pose();
        pose[RootY] = -0.33f;
        pose[RootZ] = -0.06f;
        pose[LeftHipPitch] = pose[RightHipPitch] = 88f;
        pose[LeftKnee] = pose[RightKnee] = 88f;
        pose[LeftHipRoll] = pose[RightHipRoll] = 2f;
        pose[SpinePitch] = 3f;
        pose[HeadPitch] = 4f;
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 22f;
        pose[LeftElbow] = pose[RightElbow] = 58f;
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = 4f;
        pose[LeftShoulderTwist] = pose[RightShoulderTwist] = -10f;
        return pose;
    }

    /// <summary>The right hand raised beside the head, waving.</summary>
    public static Pose Wave(float time)
    {
        var pose = new Pose();
        float wave = MathF.Sin(time * Tau * 2.2f);
        pose[RightShoulderRoll] = 78f + wave * 4f;
        pose[RightShoulderPitch] = 22f;
        pose[RightShoulderTwist] = 86f;
        pose[RightElbow] = 100f + wave * 22f;
        pose[HeadRoll] = 4f;
        pose[HeadPitch] = -3f;
        return pose;
    }

    /// <summary>Both arms forward and a little bent, under what is carried.</summary>
    public static Pose CarryArms()
    {
        var pose = new Pose();
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 72f;
        pose[LeftElbow] = pose[RightElbow] = 28f;
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = -4f;
        pose[SpinePitch] = -6f;
        return pose;
    }

    /// <summary>The right arm a little forward and bent: something is held in the hand.</summary>
    public static Pose Hold()
    {
        var pose = new Pose();
        pose[RightShoulderPitch] = 18f;
        pose[RightShoulderRoll] = 10f;
        pose[RightElbow] = 38f;
        pose[RightShoulderTwist] = 20f;
        return pose;
    }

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

    /// <summary>Hands on the hips, elbows out.</summary>
    public static Pose HandsOnHips()
    {
        var pose = new Pose();
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = 40f;
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = -12f;
        pose[LeftShoulderTwist] = pose[RightShoulderTwist] = -65f;
        pose[LeftElbow] = pose[RightElbow] = 100f;
        pose[SpinePitch] = -4f;
        pose[HeadRoll] = 5f;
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

    /// <summary>Looking at a phone held in the right hand in front of the chest.</summary>
    public static Pose Phone()
    {
        var pose = new Pose();
        pose[RightShoulderPitch] = 30f;
        pose[RightShoulderRoll] = -8f;
        pose[RightShoulderTwist] = -34f;
        pose[RightElbow] = 118f;
        pose[LeftShoulderPitch] = 22f;
        pose[LeftShoulderRoll] = -6f;
        pose[LeftShoulderTwist] = -30f;
        pose[LeftElbow] = 92f;
        pose[HeadPitch] = 24f;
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
