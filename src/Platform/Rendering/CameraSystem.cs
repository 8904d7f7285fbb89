using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>The cameras of the running scene: which one is shown, and the rigs that move them.</summary>
public sealed class CameraSystem
{
    readonly World world;

    internal CameraSystem(World world) => this.world = world;

    /// <summary>Moves the camera rigs after everything they follow has moved.</summary>
    internal void Step(float delta) { _ = world; _ = delta; }
}
