using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// Turns a figure's animation state machine, clip player and motion into a pose: the walk or run cycle
/// under the gestures the bools ask for, the sanity layers on top, the head toward its look-at, and whole-body
/// states (a kill clip, a carried body, lying dead, shot) over everything. Weights blend over 0.15 s.
/// </summary>
internal static partial class FigureAnimator
{
    public static Pose Animate(FigureRenderer figure, FigureState state, float delta, float time)
    {
        var machine = state.Machine;
        Span<float> wish = stackalloc float[AnimationStateMachine.PoseCount];
        machine?.ReadPoses(wish);
        bool dead = machine is { IsDead: true } && !AwaitsTheBlow(state.Clips);
        var kill = CurrentKill(state.Clips, dead, out float killTime, out float killLength);
        ReadTargets(wish, dead, kill is not null, state, delta);
        bool doll = figure.Build == FigureBuild.Doll;
        var pose = Poses.Idle(time + state.Seed * 10f, doll);
        if (!doll) Blink(ref pose, time, state.Seed);
        Locomote(ref pose, state, machine, delta);
        Gestures(ref pose, state, time);
        Posture(ref pose, wish);
        LookAt(ref pose, figure, machine, state[Gesture.Lying] + state[Gesture.Limp] + state[Gesture.Kill]);
        WholeBody(ref pose, state, kill, killTime, killLength, time);
        return pose;
    }

    // A kill marks its victim dead a moment before her clip starts; until then she stands, unaware or on
    // guard, rather than dropping before the blow and getting up again for it. A body whose clip player has
    // been switched off without a kill clip (crushed by the heavy object) lies at once.
    static bool AwaitsTheBlow(ClipPlayer? clips) => clips is { IsActiveAndEnabled: true, CurrentClip: null or { Kill: null } };

    static KillPose? CurrentKill(ClipPlayer? clips, bool dead, out float time, out float length)
    {
        (time, length) = (0f, 0f);
        if (clips?.CurrentClip is not { Kill: { } kill } clip) return null;
        (time, length) = (clips.Time, clip.Length);
        // A victim holds the clip's last pose on the floor; an attacker lets go when it ends.
        return clips.IsPlaying || (kill.Side == KillSide.Victim && dead) ? kill : null;
    }

    static void Blink(ref Pose pose, float time, float seed)
    {
        // One cycle lasts 1 / 0.27, about 3.7 seconds, and the eyes are shut for its first 3.5
        // percent, about 0.13 seconds.
        float cycle = (time * 0.27f + seed) % 1f;
        if (cycle < 0.035f) pose[EyesClosed] = 1f;
    }

    static void Locomote(ref Pose pose, FigureState state, AnimationStateMachine? machine, float delta)
    {
        pose.BlendToward(Poses.Crouch(), Smooth(state[Gesture.Crouch]), PoseMask.All);
        pose.BlendToward(Poses.Sit(), Smooth(state[Gesture.Sit]), PoseMask.All);
        float run = Smooth(state[Gesture.Run]);
        float strideLength = 1.05f + 1.35f * run;
        state.Phase = (state.Phase + state.Speed * delta / strideLength) % 1f;
        float moving = Smooth(state[Gesture.Move]) * (1f - state[Gesture.Sit]) * (1f - 0.45f * state[Gesture.Crouch]);
        pose.Add(Poses.Stride(state.Phase, run, machine?.Controller?.Gait), moving);
    }

    static void Gestures(ref Pose pose, FigureState state, float time)
    {
        pose.BlendToward(Poses.Hold(), Smooth(state[Gesture.Hold]), PoseMask.RightArm);
        pose.BlendToward(Poses.CarryArms(), Smooth(state[Gesture.CarryArms]), PoseMask.Arms | PoseMask.Spine);
        pose.BlendToward(Poses.Phone(), Smooth(state[Gesture.Phone]), PoseMask.Arms | PoseMask.Head);
        pose.BlendToward(Poses.HandsOnHips(), Smooth(state[Gesture.HandsOnHips]), PoseMask.Arms | PoseMask.Head);
        pose.BlendToward(Poses.Shy(time), Smooth(state[Gesture.Shy]), PoseMask.Arms | PoseMask.Head | PoseMask.Spine | PoseMask.Legs);
        pose.BlendToward(Poses.Wave(time), Smooth(state[Gesture.Greet]), PoseMask.RightArm | PoseMask.Head | PoseMask.Mouth);
        pose.BlendToward(Poses.Nod(time), Smooth(state[Gesture.Nod]), PoseMask.Head);
        pose.BlendToward(Poses.Scared(time), Smooth(state[Gesture.Scared]), PoseMask.Arms | PoseMask.Spine | PoseMask.Head | PoseMask.Face);
        pose.BlendToward(Poses.Sad(), Smooth(state[Gesture.Sad]), PoseMask.Head | PoseMask.Spine | PoseMask.Face);
        pose.BlendToward(Poses.LookDown(), Smooth(state[Gesture.LookDown]), PoseMask.Head | PoseMask.Spine);
    }

    // A sinister mood (the sanity layers, the menu's sinister look) bends the figure on top of all else, unblended.
    static void Posture(ref Pose pose, ReadOnlySpan<float> wish)
    {
        pose.Add(Poses.SinisterBody(), wish[(int)FigurePose.SinisterBody]);
        pose.Add(Poses.SinisterHead(), wish[(int)FigurePose.SinisterHead]);
    }

    static void LookAt(ref Pose pose, FigureRenderer figure, AnimationStateMachine? machine, float busy)
    {
        if (machine is null || machine.PoseLookAtWeight <= 0f) return;
        // The clamp is needed because busy can exceed 1 while one whole-body state fades into
        // another.
        float weight = machine.PoseLookAtWeight * Math.Clamp(1f - busy, 0f, 1f);
        var transform = figure.Transform;
        // Estimates the eye point from the figure's height, 1.47 up for a height of 1.6, and
        // ignores any crouch or sitting in the pose.
        var head = transform.Position + transform.Up * (1.47f * figure.Height / 1.6f);
        // The inverse rotation brings the target into the figure's own frame, where straight ahead
        // is +Z and yields a yaw of 0.
        var local = Vector3.Transform(machine.LookAtPosition - head, Quaternion.Inverse(transform.Rotation));
        // A target on the head itself has no direction, so the pose is left alone.
        if (local.LengthSquared() < 1e-6f) return;
        float yaw = Math.Clamp(MathF.Atan2(local.X, local.Z) * Angles.RadToDeg, -75f, 75f);
        // The minus makes a target above give negative pitch, so the head can tilt 35 degrees up
        // and 40 down.
        float pitch = Math.Clamp(-MathF.Atan2(local.Y, new Vector2(local.X, local.Z).Length()) * Angles.RadToDeg, -35f, 40f);
        // Moves from the posed angle by the weight: from 10 toward 50 at weight 0.5 gives 30.
        pose[HeadYaw] += (yaw - pose[HeadYaw]) * weight;
        pose[HeadPitch] += (pitch - pose[HeadPitch]) * weight;
    }

    static void WholeBody(ref Pose pose, FigureState state, KillPose? kill, float killTime, float killLength, float time)
    {
        if (state[Gesture.Shot] > 0f) pose.BlendToward(Poses.Fall(pose, state.ShotTime, 0.8f), Smooth(state[Gesture.Shot]), PoseMask.All);
        if (kill is not null)
            state.LastKill = kill.Side == KillSide.Attacker ? Poses.Attacker(kill, killTime, killLength) : Poses.Victim(kill, killTime, killLength);
        pose.BlendToward(state.LastKill, Smooth(state[Gesture.Kill]), PoseMask.All);
        pose.BlendToward(Poses.Lying(), Smooth(state[Gesture.Lying]), PoseMask.All);
        pose.BlendToward(Poses.Limp(time), Smooth(state[Gesture.Limp]), PoseMask.All);
    }

    /// <summary>
    /// Eases the ends of a blend: 0.25 becomes about 0.16, while 0, 0.5 and 1 stay put.
    /// </summary>
    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
