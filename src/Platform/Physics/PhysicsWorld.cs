using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// The physics of the running scene. Each frame's physics step moves the awake rigid bodies, then reports
/// the collisions that began, then the triggers. Character movers move when their owners ask them to,
/// and rays and overlaps can be asked at any time; all see the scene as it stands at that moment.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly World world;
    readonly StaticGrid grid = new();
    readonly MoverSolver movers;
    long stepCount;
    int staticsVersion;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        movers = new MoverSolver(this);
        CameraObstruction = new StaticGeometryObstruction(this);
    }

    /// <summary>What stops an orbit camera: the static level geometry.</summary>
    public CameraRig.ICameraObstruction CameraObstruction { get; }

    /// <summary>The acceleration of every body whose gravity is on.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Grows whenever a static collider appears, goes, is switched or reshaped, so navigation can
    /// tell that what it baked from <see cref="StaticSolids"/> is out of date.</summary>
    public int StaticsVersion
    {
        get
        {
            EnsureLayout();
            return staticsVersion;
        }
    }

    /// <summary>The enabled, solid, static colliders of the scene.</summary>
    public IReadOnlyList<Collider> StaticSolids
    {
        get
        {
            EnsureLayout();
            return staticSolids;
        }
    }

    internal void Step(float delta)
    {
        stepCount++;
        EnsureLayout();
        RefreshGroups();
        if (delta > 0f && SimulateBodies(delta))
        {
            DeliverCollisions();
            EnsureLayout();
            RefreshGroups();
        }
        UpdateTriggers();
        DeliverTriggers();
    }

    internal void MoveCharacter(CharacterMover mover, Vector3 displacement)
    {
        EnsureLayout();
        RefreshGroups();
        movers.Move(mover, displacement);
    }
}
