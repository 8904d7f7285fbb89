using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>The cameras of the running scene: which one is shown, and the rigs that move them.</summary>
public sealed class CameraSystem
{
    // Live cameras in the order they went live, the most recent last: ties of priority go to the newest.
    readonly List<Camera> cameras = [];
    readonly List<OrbitCameraRig> rigs = [];

    readonly World world;

    internal CameraSystem(World world) => this.world = world;

    /// <summary>The live, enabled camera of the highest priority, the most recently made live among equals.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            for (int i = cameras.Count - 1; i >= 0; i--)
                if (cameras[i].Enabled && (best is null || cameras[i].Priority > best.Priority)) best = cameras[i];
            return best;
        }
    }

    /// <summary>Finds static geometry between a rig's target and its camera; none until physics provides it.</summary>
    public ICameraObstruction? Obstruction { get; set; }

    /// <summary>Whether a pointer position (canvas units) is over a user-interface element, so that pressing
    /// there does not start a camera drag; none means the pointer is never over one.</summary>
    public Func<Vector2, bool>? PointerOverInterface { get; set; }

    /// <summary>Moves the camera rigs after everything they follow has moved.</summary>
    internal void Step(float delta)
    {
        for (int i = 0; i < rigs.Count; i++)
            if (rigs[i].Enabled) rigs[i].Advance(world.Input, world.Time.Frame, delta);
    }

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void BringToFront(Camera camera)
    {
        if (cameras.Remove(camera)) cameras.Add(camera);
    }

    internal void Add(OrbitCameraRig rig) => rigs.Add(rig);

    internal void Remove(OrbitCameraRig rig) => rigs.Remove(rig);
}
