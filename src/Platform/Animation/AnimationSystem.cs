using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>Advances the clip players and state machines of the running scene on game time.</summary>
public sealed class AnimationSystem
{
    readonly World world;

    internal AnimationSystem(World world) => this.world = world;

    internal void Step(float delta) { _ = world; _ = delta; }
}
