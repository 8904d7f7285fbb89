using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>The canvases of the running scene: pointer hit-testing and the elements' handlers.</summary>
public sealed class UserInterface
{
    readonly World world;

    internal UserInterface(World world) => this.world = world;

    internal void ProcessPointer() { _ = world; }
}
