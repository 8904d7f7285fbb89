using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Navigation;

/// <summary>The walkable grid of the running scene and the agents that walk it.</summary>
public sealed class NavigationSystem
{
    readonly World world;

    internal NavigationSystem(World world) => this.world = world;

    internal void Bake(Scene scene) { _ = world; _ = scene; }

    internal void Step(float delta) { _ = delta; }
}
