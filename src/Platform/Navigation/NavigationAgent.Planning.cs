namespace SchoolDay.Platform.Navigation;

public sealed partial class NavigationAgent
{
    /// <summary>The first half of a navigation step, run for every agent before any moves: notice where something
    /// else has put the object, and plan if asked and allowed. Returns whether it planned.</summary>
    internal bool Prepare(NavigationMesh mesh, bool mayPlan)
    {
        Locate(mesh);
        if (!planPending || !mayPlan) return false;
        Plan(mesh);
        return true;
    }

    /// <summary>The grid was baked again: find the agent's place on it afresh.</summary>
    internal void MeshChanged()
    {
        locatedOn = null;
        corners.Clear();
        nextCorner = 0;
        if (hasDestination) planPending = true;
    }

    /// <summary>An obstacle changed: plan again if it now cuts the way, or if it was lifted from a cut way.</summary>
    internal void ObstacleChanged(NavigationObstacle obstacle)
    {
        if (!HasPath && !IsPathPartial) return;
        if (obstacle.IsCarved ? CutBy(obstacle) : IsPathPartial) planPending = true;
    }

    bool CutBy(NavigationObstacle obstacle)
    {
        if (!HasPath) return false;
        if (obstacle.Cuts(position, corners[nextCorner])) return true;
        for (int i = nextCorner + 1; i < corners.Count; i++)
            if (obstacle.Cuts(corners[i - 1], corners[i])) return true;
        return false;
    }

    /// <summary>Takes the object's position as the agent's own; something else may have moved it since the last step.</summary>
    void Locate(NavigationMesh mesh)
    {
        var actual = Transform.Position;
        if (locatedOn == mesh && actual == written) return;
        // A short nudge keeps the path; a real move (a seat, a warp by a script) plans from the new place.
        bool moved = locatedOn == mesh && Vector3.DistanceSquared(actual, written) > 0.25f;
        position = written = actual;
        surface = mesh.FindSurface(actual);
        locatedOn = mesh;
        if (moved && HasPath) planPending = true;
    }

    void Plan(NavigationMesh mesh)
    {
        planPending = false;
        if (!hasDestination) return;
        PlanCount++;
        int start = surface;
        var startPoint = position;
        if (start == NavigationMesh.None || !mesh.Walkable(start)) start = mesh.Nearest(position, float.PositiveInfinity, NavigationMesh.None, out startPoint);
        else startPoint = mesh.PointOn(start, Ground(position));
        if (start == NavigationMesh.None)
        {
            corners.Clear();
            nextCorner = 0;
            return;
        }
        IsPathPartial = !mesh.Plan(start, startPoint, destination, corners);
        nextCorner = 1;
        ResetProgress();
    }
}
