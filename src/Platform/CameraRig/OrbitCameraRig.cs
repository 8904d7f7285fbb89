using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.CameraRig;

/// <summary>
/// The third-person camera: it circles <see cref="Follow"/> on one of three stacked orbits and aims at
/// <see cref="LookAtTarget"/>. Its horizontal axis turns the heading; its vertical axis moves
/// <see cref="VerticalValue"/> from the low orbit (0) through the middle (0.5) to the high one (1). It sits on
/// the camera's object, moves that object after everything else has moved (<c>OrbitCameraRig.Motion.cs</c>),
/// and reads the lens of the <see cref="Camera"/> beside it.
/// </summary>
public sealed partial class OrbitCameraRig : Component
{
    /// <summary>What the rig circles: the player.</summary>
    public SceneObject? Follow { get; set; }

    /// <summary>What the camera aims at; <see cref="Follow"/> itself when none. The kills swap it.</summary>
    public Transform? LookAtTarget { get; set; }

    /// <summary>Degrees of heading per second per unit of horizontal input; 0 stops the turning.</summary>
    public float XAxisMaxSpeed { get; set; } = 300f;

    /// <summary>Change of <see cref="VerticalValue"/> per second per unit of vertical input; 0 stops it.</summary>
    public float YAxisMaxSpeed { get; set; } = 2f;

    public string XAxisName { get; set; } = InputAxes.MouseX;
    public string YAxisName { get; set; } = InputAxes.MouseY;

    /// <summary>Off: moving the input up lowers the camera, so the view looks up. On: it raises it.</summary>
    public bool InvertY { get; set; }

    public float LowHeight { get; set; } = 0.4f;
    public float LowRadius { get; set; } = 2.2f;
    public float MiddleHeight { get; set; } = 1.6f;
    public float MiddleRadius { get; set; } = 3.2f;
    public float HighHeight { get; set; } = 3.2f;
    public float HighRadius { get; set; } = 2.6f;

    /// <summary>Seconds the camera takes to catch up most of the way with a moving target; 0 keeps it exact.</summary>
    public float Damping { get; set; } = 0.1f;

    /// <summary>The radius of the sphere the camera is kept out of walls with: about the near clip's reach.</summary>
    public float CollisionRadius { get; set; } = 0.2f;

    /// <summary>Seconds a pulled-in camera takes to ease most of the way back out; 0 jumps back at once.</summary>
    public float ReturnTime { get; set; } = 0.3f;

    /// <summary>Seconds the camera takes to go most of the way to a framed shot (<see cref="Frame"/>) and back.</summary>
    public float ShotTime { get; set; } = 0.35f;

    /// <summary>The direction the camera looks across the ground, in degrees (90 looks along +X).</summary>
    public float Heading { get; set; }

    /// <summary>Where the camera is between the low (0), middle (0.5) and high (1) orbit.</summary>
    public float VerticalValue { get; set; } = 0.5f;

    /// <summary>The vertical field of view of the camera beside the rig, in degrees.</summary>
    public float FieldOfView { get => Lens.FieldOfView; set => Lens.FieldOfView = value; }

    /// <summary>The far clip distance of the camera beside the rig.</summary>
    public float FarClip { get => Lens.FarClip; set => Lens.FarClip = value; }

    Camera Lens => SceneObject.Get<Camera>()
        ?? throw new InvalidOperationException($"The orbit camera rig on '{SceneObject.Name}' has no camera beside it.");

    protected internal override void Attach(World world) => world.Cameras.Add(this);

    protected internal override void Detach(World world)
    {
        world.Cameras.Remove(this);
        hasAnchor = false;
        pull = 0f;
        rise = 0f;
        shot = 0f;
        shotAsked = false;
    }
}
