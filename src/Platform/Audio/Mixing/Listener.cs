using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Audio.Mixing;

/// <summary>Where sound is heard from: the camera that is shown, its position and its right-hand side.</summary>
public readonly record struct Listener(bool Exists, Vector3 Position, Vector3 Right)
{
    public static readonly Listener Nowhere = new(false, Vector3.Zero, Vector3.UnitX);

    public static Listener Of(World world) =>
        world.Cameras.ActiveCamera is { } camera
            ? new Listener(true, camera.Transform.Position, camera.Transform.Right)
            : Nowhere;
}
