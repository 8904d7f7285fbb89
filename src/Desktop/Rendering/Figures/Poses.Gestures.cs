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
        pose[Smile] = 1f;
        return pose;
    }
    /// <summary>Nodding yes.</summary>
    public static Pose Nod(float time)
    {
        var pose = new Pose();
        pose[HeadPitch] = 8f + 10f * MathF.Sin(time * Tau * 1.6f);
        return pose;
    }

    /// <summary>Both arms forward and a little bent, under what is carried.</summary>
    public static Pose CarryArms()
    {
        var pose = new Pose();
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 28f;
        pose[LeftElbow] = pose[RightElbow] = 62f;
        pose[LeftShoulderRoll] = 10f;
        pose[RightShoulderRoll] = 2f;
        pose[LeftShoulderTwist] = pose[RightShoulderTwist] = -20f;
        pose[SpinePitch] = -8f;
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
}
