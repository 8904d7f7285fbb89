/*
 * Poses both sides of a paired kill from nothing but the clip, the time and its length, so any
 * moment can be computed on its own. Attacker and Victim share one timetable: BlowAt splits the
 * clip into a lead-in, equal blows and a tail, and StrikeAt gives the moment each blow lands.
 * Changing that timing moves both figures together.
 */
using SchoolDay.Platform.Animation;
using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Rendering.Figures;

internal static partial class Poses
{
    /// <summary>
    /// The first two are fractions of the clip; FallSeconds is in seconds.
    /// </summary>
    const float BlowsStart = 0.08f, BlowsEnd = 0.8f, FallSeconds = 0.8f;
    /// <summary>Where a kill clip is: the blow under way (-1 before the first) and its phase 0..1.</summary>
    static (int Blow, float Phase) BlowAt(KillPose clip, float u)
    {
        if (u < BlowsStart) return (-1, u / BlowsStart);
        float per = (BlowsEnd - BlowsStart) / clip.Blows;
        // With four blows each takes 0.18 of the clip, so u = 0.5 is blow 2 at phase 0.33. The cap
        // keeps the last blow current after BlowsEnd, its phase held at 1.
        int blow = Math.Min((int)((u - BlowsStart) / per), clip.Blows - 1);
        return (blow, Math.Clamp((u - BlowsStart - blow * per) / per, 0f, 1f));
    }
    /// <summary>The moment (0..1 of the clip) the blow with this index lands.</summary>
    static float StrikeAt(KillPose clip, int blow) =>
        BlowsStart + (BlowsEnd - BlowsStart) / clip.Blows * (blow + 0.62f);
    /// <summary>Side A: the weapon drawn back and brought down (bat), thrust (knife) or slashed (katana), once per blow.</summary>
    public static Pose Attacker(KillPose clip, float time, float length)
    {
        float u = length > 0 ? Math.Clamp(time / length, 0f, 1f) : 1f;
        var (blow, phase) = BlowAt(clip, u);
        var pose = Ready(clip);
        if (blow < 0) return pose;
        // Legs are left out of the mask because windup and strike keep the leg values of Ready.
        pose.BlendToward(Windup(clip), Smooth(phase / 0.55f), PoseMask.Arms | PoseMask.Spine | PoseMask.Root);
        pose.BlendToward(Strike(clip), Smooth((phase - 0.55f) / 0.15f), PoseMask.Arms | PoseMask.Spine | PoseMask.Root);
        if (blow < clip.Blows - 1 || u < BlowsEnd)
            pose.BlendToward(Ready(clip), Smooth((phase - 0.75f) / 0.25f) * 0.7f, PoseMask.Arms | PoseMask.Spine);
        else pose.BlendToward(Ready(clip), Smooth((u - BlowsEnd) / (1f - BlowsEnd)), PoseMask.All);
        // Added after the blends so that the return to Ready does not dilute the stoop.
        if (blow > clip.FallingBlow)
        {
            // Blows after the victim is down strike at the floor.
            pose[SpinePitch] += 28f;
            pose[LeftKnee] += 30f;
            pose[RightKnee] += 30f;
            pose[LeftHipPitch] += 15f;
            pose[RightHipPitch] += 15f;
            pose[RootY] -= 0.1f;
        }
        return pose;
    }
    /// <summary>Side B: fending off, recoiling at every blow, falling at the fatal one and lying still after it.</summary>
    public static Pose Victim(KillPose clip, float time, float length)
    {
        float u = length > 0 ? Math.Clamp(time / length, 0f, 1f) : 1f;
        float fallStart = StrikeAt(clip, clip.FallingBlow) * length;
        // The fall is shortened to fit what is left: one blow in a 1 s clip lands at 0.526 s and
        // leaves 0.474 s. Past its end Fall keeps returning the lying pose.
        if (time >= fallStart) return Fall(Recoiled(clip, 1f), time - fallStart, MathF.Min(FallSeconds, length - fallStart));
        var pose = clip.Stealth ? Idle(time, doll: false) : Guard();
        var (blow, _) = BlowAt(clip, u);
        if (blow < 0) return pose;
        float sinceStrike = time - StrikeAt(clip, blow) * length;
        // Full at impact and about 5% a second later; zero while the current blow has yet to land.
        float recoil = sinceStrike >= 0 ? MathF.Exp(-sinceStrike * 3f) : 0f;
        pose.BlendToward(Recoiled(clip, blow % 2 == 0 ? 1f : -1f), recoil, PoseMask.All);
        return pose;
    }
    static Pose Guard()
    {
        var pose = new Pose();
        pose[LeftShoulderPitch] = pose[RightShoulderPitch] = 55f;
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = -6f;
        pose[LeftShoulderTwist] = pose[RightShoulderTwist] = -30f;
        pose[LeftElbow] = pose[RightElbow] = 115f;
        pose[SpinePitch] = -8f;
        pose[HeadPitch] = 8f;
        pose[LeftKnee] = pose[RightKnee] = 10f;
        pose[RightHipPitch] = -8f;
        pose[Fear] = 1f;
        return pose;
    }
    /// <summary>
    /// Side is 1 or -1 and mirrors only the head and spine roll.
    /// </summary>
    static Pose Recoiled(KillPose clip, float side)
    {
        var pose = Guard();
        pose[SpinePitch] = clip.Stealth ? 18f : -26f;
        pose[HeadPitch] = clip.Stealth ? -28f : -22f;
        pose[HeadRoll] = 16f * side;
        pose[SpineRoll] = 8f * side;
        pose[RootZ] = clip.Stealth ? 0.04f : -0.07f;
        pose[LeftShoulderRoll] = pose[RightShoulderRoll] = 30f;
        pose[LeftElbow] = pose[RightElbow] = 50f;
        pose[LeftKnee] = 24f;
        return pose;
    }
}
