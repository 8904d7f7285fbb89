using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Students;

/// <summary>
/// Beside a door's <see cref="DoorScript"/>: the door swings open away from the player, whichever side she
/// opens it from, so it never sweeps through her. Its machine's "swing" says which way (1 the way its track
/// is authored, toward the door's front; -1 mirrored); the track reads it as it leaves the closed pose, and
/// closes the way it opened. What the door does stays <see cref="DoorScript"/>'s.
/// </summary>
[NeedsComponent(typeof(AnimationStateMachine))]
public sealed class DoorSwing : ScriptComponent
{
    SceneObject _player = null!;
    AnimationStateMachine _machine = null!;

    protected override void BeforeFirstFrame()
    {
        _player = FindByTag(Tags.Player)!;
        _machine = SceneObject.Get<AnimationStateMachine>()!;
    }

    protected override void OnFrame()
    {
        bool inFront = Transform.InverseTransformPoint(_player.Position).Z > 0f;
        _machine.Set(AnimationParameters.Swing, inFront ? -1f : 1f);
    }
}
