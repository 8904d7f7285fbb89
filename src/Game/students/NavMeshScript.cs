/*
 * Each frame sends the agent toward the place selected by a stage number, which advances on
 * arrival and never goes back. The agent's speed feeds the walking animation.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Navigation;

namespace SchoolDay.Game.Students;

/// <summary>A walker that goes to three places in turn and stays at the last one.</summary>
[NeedsComponent(typeof(NavigationAgent))]
[NeedsComponent(typeof(AnimationStateMachine))]
public sealed class NavMeshScript : ScriptComponent
{
    public SceneObject Pos1 = null!;
    public SceneObject Pos2 = null!;
    public SceneObject Pos3 = null!;
    AnimationStateMachine _animator = null!;
    NavigationAgent _navMesh = null!;
    /// <summary>
    /// The current leg: 0, 1 and 2 head for Pos1, Pos2 and Pos3; any other value sets no
    /// destination.
    /// </summary>
    public int PosInt;
    public float Distance;

    protected override void BeforeFirstFrame()
    {
        _navMesh = SceneObject.Get<NavigationAgent>()!;
        _animator = SceneObject.Get<AnimationStateMachine>()!;
    }

    protected override void OnFrame()
    {
        _animator.Set(AnimationParameters.Move, _navMesh.Velocity.Length());
        if (PosInt == 0)
        {
            _navMesh.SetDestination(Pos1.Position);
            if (Within(Pos1)) PosInt = 1;
        }
        // Not an else: reaching Pos1 sets 1 above, and this same frame already redirects the agent
        // to Pos2.
        if (PosInt == 1)
        {
            _navMesh.SetDestination(Pos2.Position);
            if (Within(Pos2))
            {
                PosInt = 2;
                _navMesh.SetDestination(Pos3.Position);
            }
        }
        else if (PosInt == 2) _navMesh.SetDestination(Pos3.Position);
    }

    /// <summary>
    /// Straight-line distance, height included, and strictly less: with Distance 0 no place ever
    /// counts as reached.
    /// </summary>
    bool Within(SceneObject place) => Vector3.Distance(Transform.Position, place.Position) < Distance;
}
