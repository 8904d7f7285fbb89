using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>The solid colliders of one moving thing (a student and its ragdoll, the player, a loose object),
/// kept together so a test far from the thing skips all of them with one box.</summary>
internal struct MovingGroup
{
    public SceneObject Root;
    public int Start;
    public int Count;
    public Aabb Bounds;
}
