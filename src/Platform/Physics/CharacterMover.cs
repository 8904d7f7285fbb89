using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Moves a character by the displacements its controller asks for, sliding along walls, climbing steps and
/// walkable slopes, and never sinking into floors. It is itself an upright capsule collider, so triggers
/// see it and bodies land on it. It applies no gravity of its own: the controller moves it down.
/// </summary>
public sealed class CharacterMover : Collider
{
    float radius = 0.3f;
    float height = 1.6f;
    Vector3 frameMotion;
    long motionFrame = -1;

    public CharacterMover() => Center = new Vector3(0f, 0.8f, 0f);

    public float Radius { get => radius; set => SetShapeValue(ref radius, value); }
    public float Height { get => height; set => SetShapeValue(ref height, value); }

    /// <summary>The steepest slope, in degrees from level, that counts as ground to stand and walk on.</summary>
    public float SlopeLimit { get; set; } = 50f;

    /// <summary>Ledges up to this height are stepped onto rather than blocking.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Ground closer than this below the capsule counts as touched.</summary>
    public float SkinWidth { get; set; } = 0.04f;

    /// <summary>The most recent move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>This frame's motion so far over the frame's delta, in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves now by a displacement, as far as the scene lets it.</summary>
    public void Move(Vector3 displacement)
    {
        if (!IsActiveAndEnabled) return;
        World.Physics.MoveCharacter(this, displacement);
    }

    internal Shape ShapeAt(Vector3 position, Quaternion rotation) =>
        CapsuleCollider.Capsule(position, rotation, Center, Vector3.UnitY, Radius, Height);

    internal void Moved(Vector3 motion, bool grounded)
    {
        IsGrounded = grounded;
        long frame = World.Time.Frame;
        frameMotion = frame == motionFrame ? frameMotion + motion : motion;
        motionFrame = frame;
        float delta = World.Time.Delta;
        Velocity = delta > 0f ? frameMotion / delta : Vector3.Zero;
    }

    private protected override Shape BuildShape(Vector3 position, Quaternion rotation) => ShapeAt(position, rotation);

    // Navigation agents keep clear of a character walking among them, as they do of each other.
    protected internal override void Attach(World world)
    {
        base.Attach(world);
        world.Navigation.AddBystander(this);
    }

    protected internal override void Detach(World world)
    {
        world.Navigation.RemoveBystander(this);
        base.Detach(world);
    }
}
