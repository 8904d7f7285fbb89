using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Player;

/// <summary>
/// Turns a character's head toward an object through its state machine's look-at, or holds the head
/// straight while switched off. The weight is passed as given; limiting it is the animation system's job.
/// </summary>
public class LookToSakura : ScriptComponent
{
    protected AnimationStateMachine? animator;
    public bool ikActive;
    [Optional] public Transform? lookObj;
    public float lookWeight = 2f;

    protected override void BeforeFirstFrame() => animator = SceneObject.Get<AnimationStateMachine>();

    protected override void OnInverseKinematics()
    {
        if (animator is null) return;
        if (!ikActive) animator.LookAtWeight = 0f;
        else if (lookObj is not null)
        {
            animator.LookAtWeight = lookWeight;
            animator.LookAtPosition = lookObj.Position;
        }
    }
}
