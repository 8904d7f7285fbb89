using SchoolDay.Platform.Physics;
namespace SchoolDay.Platform.Navigation;

public sealed partial class NavigationAgent
{
    // Beyond this an agent off the grid is put back at once rather than walked back.
    const float PullReach = 1f;
    const float Inside = 1e-4f;

    Vector3 position;
    Vector3 written;
    int surface = NavigationMesh.None;
    NavigationMesh? locatedOn;
    float pace;

    bool CanMove => Enabled && Speed > 0 && !IsStopped;

    /// <summary>Where the navigation step holds the agent to stand.</summary>
    internal Vector3 StepPosition => position;

    internal AgentState State => new(position, Ground(Velocity), Radius, Order, Enabled, CanMove);

    /// <summary>The second half of a navigation step: walk.</summary>
    internal void Advance(NavigationMesh mesh, AgentNeighbours neighbours, List<CharacterMover> bystanders, float delta)
    {
        if (!CanMove || delta <= 0)
        {
            Halt();
            return;
        }
        var before = position;
        bool arrived = false;
        if (surface == NavigationMesh.None || !mesh.Walkable(surface))
        {
            if (HasPath) PullBack(mesh, delta);
        }
        else arrived = Walk(mesh, neighbours, bystanders, delta);
        Commit(before, delta, arrived);
    }

    /// <summary>Back onto the grid: walked there when it is near, put there when it is far.</summary>
    void PullBack(NavigationMesh mesh, float delta)
    {
        int s = mesh.Nearest(position, PullReach, NavigationMesh.None, out var point);
        if (s == NavigationMesh.None) s = mesh.Nearest(position, float.PositiveInfinity, NavigationMesh.None, out point);
        if (s == NavigationMesh.None) return;
        var way = point - position;
        float length = way.Length(), step = Speed * delta;
        if (length <= step || length > PullReach) (position, surface) = (point, s);
        else position += way * (step / length);
    }

    /// <summary>Moves over the grid, sliding along the edge of the walkable cells when the way is blocked.</summary>
    void Move(NavigationMesh mesh, Vector2 step)
    {
        var from = Ground(position);
        if (mesh.Trace(surface, from, from + step, out int end, out _))
        {
            surface = end;
            position = mesh.PointOn(end, from + step);
            return;
        }
        var point = from;
        Slide(mesh, ref point, new Vector2(step.X, 0));
        Slide(mesh, ref point, new Vector2(0, step.Y));
        position = mesh.PointOn(surface, point);
    }

    void Slide(NavigationMesh mesh, ref Vector2 point, Vector2 step)
    {
        float length = step.Length();
        if (length == 0) return;
        bool clear = mesh.Trace(surface, point, point + step, out int end, out float reached);
        surface = end;
        // Stop a hair short of the blocked cell's edge, inside the last cell entered.
        point += clear ? step : step * MathF.Max(0, reached - Inside / length);
    }

    void Commit(Vector3 before, float delta, bool arrived)
    {
        Velocity = arrived ? Vector3.Zero : (position - before) / delta;
        if (position == before) return;
        Transform.Position = position;
        written = Transform.Position;
    }

    void Halt()
    {
        Velocity = Vector3.Zero;
        pace = 0;
    }

    static Vector2 Ground(Vector3 point) => new(point.X, point.Z);
}
