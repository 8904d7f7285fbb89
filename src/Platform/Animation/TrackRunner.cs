using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Runs one track on its target. The transform is written only while the track moves, so at rest the target
/// stays free for anything else that places it; the rest pose is taken each time the track leaves it.
/// </summary>
internal sealed class TrackRunner(AnimationTrack track, Transform? target)
{
    float progress;
    float sign = 1f;
    bool latched;
    Vector3 restPosition;
    Quaternion restRotation = Quaternion.Identity;

    public void Advance(AnimationStateMachine machine, float delta)
    {
        if (target is null) return;
        bool on = machine.Bool(track.Parameter);
        latched |= on && track.Latch;
        float goal = on || latched ? 1f : 0f;
        if (progress == goal) return;
        if (progress == 0f) TakeRest(machine);
        float step = track.BlendTime > 0f ? delta / track.BlendTime : 1f;
        progress = goal > progress ? MathF.Min(goal, progress + step) : MathF.Max(goal, progress - step);
        Apply();
    }

    void TakeRest(AnimationStateMachine machine)
    {
        restPosition = target!.LocalPosition;
        restRotation = target.LocalRotation;
        sign = track.MirrorParameter.Length > 0 && machine.Float(track.MirrorParameter) < 0f ? -1f : 1f;
    }

    void Apply()
    {
        float eased = progress * progress * (3f - 2f * progress) * sign;
        // Only the parts the track moves are written, so one track may slide a target while another turns it.
        if (track.PositionOffset != Vector3.Zero)
            target!.LocalPosition = restPosition + track.PositionOffset * eased;
        // Scaling the angles (rather than slerping) keeps turns of more than half a circle going the long way.
        if (track.RotationOffset != Vector3.Zero)
            target!.LocalRotation = Quaternion.Concatenate(Angles.FromEuler(track.RotationOffset * eased), restRotation);
    }
}
