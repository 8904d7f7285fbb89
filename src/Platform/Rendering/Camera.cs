using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// A view into the scene from its object's position along its forward axis. Several cameras may be live;
/// the host draws through <see cref="CameraSystem.ActiveCamera"/>, so the game switches views by the active
/// flags of the camera objects (a drop camera, a cutscene camera) and by <see cref="Priority"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    /// <summary>Nothing farther than this is drawn; the quality level's draw distance may shorten it further.</summary>
    public float FarClip { get; set; } = 300f;

    /// <summary>Among live cameras the highest priority is shown.</summary>
    public int Priority { get; set; }

    /// <summary>What fills the view where no geometry is drawn and the scene has no sky.</summary>
    public ColorRgba ClearColor { get; set; } = new(0.53f, 0.74f, 0.93f);

    /// <summary>The share of the screen's height that an object of this size at this point spans.</summary>
    public float ScreenHeightFraction(float size, Vector3 point)
    {
        float distance = Vector3.Distance(Transform.Position, point);
        if (distance < 1e-4f) return float.PositiveInfinity;
        return size / (2f * distance * MathF.Tan(FieldOfView * 0.5f * Angles.DegToRad));
    }

    protected internal override void Attach(World world) => world.Cameras.Add(this);

    protected internal override void Detach(World world) => world.Cameras.Remove(this);

    // Switching a camera on counts as making it live: it wins ties against cameras that were on before.
    private protected override void OnEnabledChanged(bool value)
    {
        if (value) World.Cameras.BringToFront(this);
    }
}
