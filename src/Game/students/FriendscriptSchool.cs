using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Navigation;

namespace SchoolDay.Game.Students;

/// <summary>A friend at school who waves at the player, and follows her with its eyes, while it stands still and she is near.</summary>
[NeedsComponent(typeof(AnimationStateMachine))]
[NeedsComponent(typeof(NavigationAgent))]
public sealed class FriendscriptSchool : ScriptComponent
{
    const float WaveReach = 4f;

    AnimationStateMachine _anim = null!;
    NavigationAgent _agent = null!;
    [Optional] public SceneObject _player = null!;

    protected override void BeforeFirstFrame()
    {
        _anim = SceneObject.Get<AnimationStateMachine>()!;
        _agent = SceneObject.Get<NavigationAgent>()!;
        _player = FindByTag(Tags.Player)!;
    }

    protected override void OnFrame()
    {
        float speed = _agent.Velocity.Length();
        _anim.Set(AnimationParameters.Move, speed);
        if (speed == 0f && Vector3.Distance(_player.Position, Transform.Position) < WaveReach)
        {
            _anim.Set(AnimationParameters.FriendHi, true);
            Transform.FaceFlat(_player.Position);
        }
        else _anim.Set(AnimationParameters.FriendHi, false);
    }
}
