using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// A body that falls under gravity and comes to rest on what it lands on. It moves its object (translation
/// only) and carries the colliders of its object and of its descendants that have no body of their own.
/// A kinematic body is moved by code alone and is solid for others. A body at rest sleeps and costs nothing
/// until code changes its flags, velocity or place, or another body runs into it.
/// </summary>
public sealed partial class RigidBody : Component
{
    bool useGravity = true;
    bool isKinematic;
    Vector3 velocity;
    CollisionDetection detection;

    public bool UseGravity { get => useGravity; set { if (useGravity != value) { useGravity = value; Wake(); } } }

    /// <summary>Units per second; written by the simulation as the body falls, slides and lands.</summary>
    public Vector3 Velocity { get => velocity; set { if (velocity != value) { velocity = value; Wake(); } } }

    /// <summary>Moved by code only: no gravity, no contacts of its own, but solid for other bodies.</summary>
    public bool IsKinematic { get => isKinematic; set { if (isKinematic != value) { isKinematic = value; Wake(); } } }

    public CollisionDetection Detection { get => detection; set { if (detection != value) { detection = value; Wake(); } } }

    /// <summary>For a contact that begins, the other party hears of it first. A body whose own handler changes
    /// what the other party reads (a tag) sets this so the other still reads the value it had.</summary>
    public bool ReportsContactLast { get; set; }

    public bool IsSleeping { get; private set; }

    /// <summary>Makes a sleeping body simulate again from the next physics step.</summary>
    public void Wake()
    {
        WokeUp |= IsSleeping;
        IsSleeping = false;
        restTime = 0f;
    }

    protected internal override void Attach(World world) => world.Physics.Register(this);

    protected internal override void Detach(World world) => world.Physics.Unregister(this);
}
