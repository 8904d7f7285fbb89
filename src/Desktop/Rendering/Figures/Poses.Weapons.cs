/*
 * Builds the attacker's key poses for each weapon, which Attacker blends in the order Ready,
 * Windup, Strike and back to Ready. Windup and Strike start from Ready and overwrite only what the
 * weapon moves, so untouched channels stay put during a blend. The arm helpers replace all four
 * channels of an arm, which makes their order matter: the last call for an arm wins.
 */
using SchoolDay.Platform.Animation;
using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class Poses
{
    /// <summary>Weapon ready in the right hand, feet apart; the stealth kill holds the victim with the left arm.</summary>
    static Pose Ready(KillPose clip)
    {
        var pose = new Pose();
        pose[RightShoulderPitch] = 24f;
        pose[RightShoulderRoll] = 12f;
        pose[RightElbow] = 45f;
        pose[LeftShoulderPitch] = 20f;
        pose[LeftElbow] = 30f;
        pose[LeftShoulderRoll] = 8f;
        pose[LeftHipPitch] = 14f;
        pose[RightHipPitch] = -10f;
        pose[LeftKnee] = pose[RightKnee] = 14f;
        pose[RootY] = -0.03f;
        if (clip.Weapon == PoseWeapon.Katana) TwoHanded(ref pose, 40f, 60f);
        // Comes after the katana grip because both set the left arm, and the stealth hold has to
        // win.
        if (clip.Stealth) Grab(ref pose);
        return pose;
    }
    static Pose Windup(KillPose clip)
    {
        var pose = Ready(clip);
        switch (clip.Weapon)
        {
            case PoseWeapon.Bat:
                // The bat's right shoulder goes from 150 here to 42 in Strike, while the spine
                // turns from -32 to 26, so the blow comes down and across to the right.
                Right(ref pose, 150f, 32f, 0f, 62f);
                Left(ref pose, 128f, -12f, -20f, 72f);
                pose[SpineYaw] = -32f;
                pose[SpinePitch] = -8f;
                break;
            case PoseWeapon.Knife:
                // Only the right arm is set; the left keeps its Ready values. The elbow goes from
                // 98 here to 6 in Strike, which makes the move a thrust.
                Right(ref pose, -38f, 16f, 20f, 98f);
                pose[SpineYaw] = -16f;
                break;
            default:
                Right(ref pose, 165f, 10f, 0f, 36f);
                TwoHanded(ref pose, 160f, 40f);
                pose[SpinePitch] = -10f;
                pose[SpineYaw] = -10f;
                break;
        }
        // Repeated after the switch because the bat and katana cases have just overwritten the
        // left arm that Ready set for a stealth kill.
        if (clip.Stealth) Grab(ref pose);
        return pose;
    }
    static Pose Strike(KillPose clip)
    {
        var pose = Ready(clip);
        switch (clip.Weapon)
        {
            case PoseWeapon.Bat:
                Right(ref pose, 42f, 6f, 0f, 10f);
                Left(ref pose, 46f, -22f, -20f, 20f);
                pose[SpineYaw] = 26f;
                pose[SpinePitch] = 16f;
                break;
            case PoseWeapon.Knife:
                Right(ref pose, 82f, -6f, 0f, 6f);
                pose[SpineYaw] = 14f;
                pose[SpinePitch] = 10f;
                // Root is in the mask of the strike blend, so the hips move with the thrust.
                pose[RootZ] = 0.05f;
                break;
            default:
                Right(ref pose, 36f, -20f, 0f, 6f);
                TwoHanded(ref pose, 38f, 10f);
                pose[SpineYaw] = 36f;
                pose[SpinePitch] = 18f;
                break;
        }
        if (clip.Stealth) Grab(ref pose);
        return pose;
    }
    /// <summary>
    /// Values are absolute angles in degrees, not offsets, so nothing of the arm's earlier pose
    /// remains.
    /// </summary>
    static void Right(ref Pose pose, float pitch, float roll, float twist, float elbow)
    {
        pose[RightShoulderPitch] = pitch;
        pose[RightShoulderRoll] = roll;
        pose[RightShoulderTwist] = twist;
        pose[RightElbow] = elbow;
    }
    static void Left(ref Pose pose, float pitch, float roll, float twist, float elbow)
    {
        pose[LeftShoulderPitch] = pitch;
        pose[LeftShoulderRoll] = roll;
        pose[LeftShoulderTwist] = twist;
        pose[LeftElbow] = elbow;
    }
    // The left hand joins the right on the hilt.
    static void TwoHanded(ref Pose pose, float pitch, float elbow) => Left(ref pose, pitch, -28f, -30f, elbow);
    // From behind, the left arm wraps over the victim's shoulder.
    static void Grab(ref Pose pose) => Left(ref pose, 92f, -26f, -40f, 72f);
}
