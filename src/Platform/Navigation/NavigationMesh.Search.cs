namespace SchoolDay.Platform.Navigation;

public sealed partial class NavigationMesh
{
    const float Diagonal = 1.41421356f;
    // The estimate is weighted: the search heads for the goal and spares most of the grid, for a path that is
    // at worst a fifth longer than the shortest and in a building of rooms and corridors rarely more than a few
    // percent; string pulling straightens what remains.
    const float Greed = 1.2f;

    readonly SearchBuffers search;

    /// <summary>
    /// Plans a path and writes its corners, start and end included. A destination off the walkable cells is taken
    /// to the walkable point nearest to it. When that point cannot be reached (another floor without a way up, a way
    /// cut by obstacles) the path ends at the reachable point closest to it. Returns whether the path reaches it:
    /// false for a partial path, and false with no corners when the grid has no walkable cell at all.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        int start = FindSurface(from);
        Vector3 startPoint;
        if (start == None || !Walkable(start)) start = Nearest(from, float.PositiveInfinity, None, out startPoint);
        else startPoint = PointOn(start, new Vector2(from.X, from.Z));
        return start != None && Plan(start, startPoint, to, corners);
    }

    /// <summary>Plans from a point on a walkable surface.</summary>
    internal bool Plan(int start, Vector3 startPoint, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        int goal = FindSurface(to);
        Vector3 goalPoint;
        if (goal != None && Walkable(goal)) goalPoint = PointOn(goal, new Vector2(to.X, to.Z));
        else goal = Nearest(to, float.PositiveInfinity, None, out goalPoint);
        bool sameRegion = Region(goal) == Region(start);
        // Without a way to the goal's region, the search would comb the whole start region for the closest
        // surface; the nearest one of that region is the same answer, found in a few rings.
        if (!sameRegion) goal = Nearest(to, float.PositiveInfinity, Region(start), out goalPoint);
        bool reached = Search(start, goal);
        var path = search.Path;
        if (!reached) goalPoint = ClosestPointOn(path[^1], to);
        Smooth(path, startPoint, goalPoint, corners);
        return reached && sameRegion;
    }

    /// <summary>A* over the links with an octile estimate. Leaves the surfaces of the path in the search buffers:
    /// to the goal if it was reached, otherwise to the reached surface nearest to it.</summary>
    bool Search(int start, int goal)
    {
        search.Begin();
        var nodes = search.Nodes;
        int stamp = search.Stamp, closest = start;
        float closestEstimate = Estimate(start, goal);
        Reach(start, None, 0, closestEstimate, stamp);
        while (search.Open.Count > 0)
        {
            int s = search.Open.Pop();
            if (s == goal) { closest = goal; break; }
            nodes[s].Closed = stamp;
            float estimate = Estimate(s, goal);
            if (estimate < closestEstimate) (closest, closestEstimate) = (s, estimate);
            Expand(s, goal, stamp);
        }
        for (int s = closest; s != None; s = nodes[s].Parent) search.Path.Add(s);
        search.Path.Reverse();
        return closest == goal;
    }

    void Expand(int s, int goal, int stamp)
    {
        float cost = search.Nodes[s].Cost;
        for (int direction = 0; direction < 4; direction++)
        {
            int straight = Link(s, direction);
            if (straight == None || !open[straight]) continue;
            Consider(straight, s, cost + 1f, goal, stamp);
            int diagonal = DiagonalFrom(straight, s, direction);
            if (diagonal != None) Consider(diagonal, s, cost + Diagonal, goal, stamp);
        }
    }

    /// <summary>The diagonal neighbour between this direction and the next, if both ways round the corner are walkable
    /// and lead to the same surface: a path never cuts a wall's corner.</summary>
    int DiagonalFrom(int straight, int s, int direction)
    {
        int turn = (direction + 1) & 3;
        int side = Link(s, turn);
        if (side == None || !open[side]) return None;
        int diagonal = Link(straight, turn);
        return diagonal != None && diagonal == Link(side, direction) && open[diagonal] ? diagonal : None;
    }

    void Consider(int next, int from, float cost, int goal, int stamp)
    {
        ref var node = ref search.Nodes[next];
        if (node.Closed == stamp) return;
        if (node.Reached == stamp)
        {
            if (cost >= node.Cost) return;
            node.Cost = cost;
            node.Parent = from;
            search.Open.Lower(next, cost + Estimate(next, goal));
            return;
        }
        Reach(next, from, cost, Estimate(next, goal), stamp);
    }

    void Reach(int s, int from, float cost, float estimate, int stamp)
    {
        ref var node = ref search.Nodes[s];
        node.Reached = stamp;
        node.Cost = cost;
        node.Parent = from;
        search.Open.Push(s, cost + estimate);
    }

    /// <summary>The octile distance in cells (the cost of the best path if nothing stood in the way), weighted.</summary>
    float Estimate(int s, int goal)
    {
        int a = cells[s], b = cells[goal];
        int dx = Math.Abs((a & 0xFFFF) - (b & 0xFFFF)), dz = Math.Abs((a >> 16) - (b >> 16));
        return (dx + dz + (Diagonal - 2f) * Math.Min(dx, dz)) * Greed;
    }
}
