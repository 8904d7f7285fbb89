using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Walks its own scene object over the walkable grid to a destination: it plans a path when the destination
/// changes, follows the path's corners standing on the surface, speeds up to <see cref="Speed"/> and slows down
/// to arrive, turns to face where it goes, and steers around other agents. Setting the destination it already has
/// costs nothing, so a caller may set it on every frame.
/// </summary>
public sealed partial class NavigationAgent : Component, IMovesOwnObject
{
    // Room for the corners of a long walk, so that planning does not grow the list.
    readonly List<Vector3> corners = new(32);
    Vector3 destination;
    bool hasDestination;
    bool planPending;
    int nextCorner;

    /// <summary>The agent's place among the agents of the navigation step.</summary>
    internal int NeighbourIndex;

    /// <summary>Top walking speed in world units per second; 0 stops the agent where it stands at once.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the walking speed changes, in world units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the agent turns to face its way, in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The agent has arrived once it is this near its destination.</summary>
    public float StoppingDistance { get; set; } = 0.1f;

    /// <summary>The agent's own size when it keeps clear of other agents.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Holds the agent still while it keeps its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination => destination;

    /// <summary>How the agent moved over the last step, in world units per second; exactly zero while it stands.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The agent has corners left to walk to.</summary>
    public bool HasPath => nextCorner < corners.Count;

    /// <summary>A new destination waits for the next navigation step to be planned.</summary>
    public bool PathPending => planPending;

    /// <summary>The last plan ended short of the destination because the way is cut.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>How many paths this agent has planned.</summary>
    public int PlanCount { get; private set; }

    /// <summary>The corners of the current path, the start first.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>The length of the way left along the path; the straight distance while a plan is pending; 0 when arrived.</summary>
    public float RemainingDistance => planPending ? Vector3.Distance(Transform.Position, destination) : Remaining(Transform.Position);

    /// <summary>Sets where to walk. A destination equal to the current one changes nothing; a new one is planned at
    /// the next navigation step. Returns whether the destination changed.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (hasDestination && target == destination) return false;
        destination = target;
        hasDestination = true;
        planPending = true;
        return true;
    }

    /// <summary>Puts the agent at a point at once (the nearest walkable one), keeping its destination.</summary>
    public void Warp(Vector3 position)
    {
        if (World.Navigation.Mesh is { } mesh)
        {
            int s = mesh.FindSurface(position);
            if (s == NavigationMesh.None || !mesh.Walkable(s)) s = mesh.Nearest(position, float.PositiveInfinity, NavigationMesh.None, out position);
            surface = s;
            locatedOn = mesh;
        }
        Transform.Position = position;
        this.position = position;
        written = Transform.Position;
        Halt();
        if (hasDestination) planPending = true;
    }

    protected internal override void Attach(World world) => world.Navigation.Attach(this);

    protected internal override void Detach(World world)
    {
        world.Navigation.Detach(this);
        Halt();
    }

    float Remaining(Vector3 from)
    {
        if (!HasPath) return 0;
        float total = Vector3.Distance(from, corners[nextCorner]);
        for (int i = nextCorner + 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
        return total;
    }
}
