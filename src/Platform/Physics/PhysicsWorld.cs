using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>Moves the rigid bodies of the running scene and reports triggers and collisions.</summary>
public sealed class PhysicsWorld
{
    readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal void Step(float delta) { _ = world; _ = delta; }
}
