namespace SchoolDay.Platform.Navigation;

public sealed partial class NavigationMesh
{
    /// <summary>Whether a point stands on a walkable surface: one that lies at most a step above it and at most an
    /// agent's height below it, away from the edges and not blocked by an obstacle.</summary>
    public bool IsWalkable(Vector3 point) => FindSurface(point) is var s and not None && Walkable(s);

    /// <summary>The walkable point nearest to <paramref name="near"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 near, float maxDistance, out Vector3 onMesh) =>
        Nearest(near, maxDistance, None, out onMesh) != None;

    /// <summary>The surface a point stands on (see <see cref="IsWalkable"/>), walkable or not, or <see cref="None"/>.</summary>
    internal int FindSurface(Vector3 point)
    {
        int x = grid.CellX(point.X), z = grid.CellZ(point.Z);
        if (!grid.Contains(x, z)) return None;
        int column = grid.Column(x, z), best = None;
        float bestGap = float.MaxValue;
        var ground = new Vector2(point.X, point.Z);
        for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
        {
            float gap = point.Y - HeightAt(s, ground);
            if (gap < -Settings.StepHeight || gap > Settings.AgentHeight || MathF.Abs(gap) >= bestGap) continue;
            best = s;
            bestGap = MathF.Abs(gap);
        }
        return best;
    }

    /// <summary>
    /// The walkable surface nearest to a point within a distance, optionally only in one region, and the point of it
    /// nearest to the given one. Searches rings of cells outward and stops once a ring lies beyond the best found.
    /// </summary>
    internal int Nearest(Vector3 near, float maxDistance, int region, out Vector3 onMesh)
    {
        // A point off the grid searches from the cell nearest to it: no cell is closer to the point than to that
        // one, so the rings keep their bound, and a point placed absurdly far away does not count billions of
        // empty rings (nor overflow the ring arithmetic) before it reaches the grid.
        int cx = Math.Clamp(grid.CellX(near.X), 0, grid.Width - 1), cz = Math.Clamp(grid.CellZ(near.Z), 0, grid.Depth - 1);
        int farthest = Math.Max(Math.Max(Math.Abs(cx), Math.Abs(grid.Width - 1 - cx)), Math.Max(Math.Abs(cz), Math.Abs(grid.Depth - 1 - cz)));
        int rings = maxDistance >= farthest * grid.CellSize ? farthest : (int)MathF.Ceiling(maxDistance / grid.CellSize) + 1;
        var best = new NearestSurface(near, maxDistance * maxDistance, region);
        for (int ring = 0; ring <= rings; ring++)
        {
            float ringDistance = (ring - 1) * grid.CellSize;
            if (ring > 1 && ringDistance * ringDistance > best.DistanceSquared) break;
            VisitRing(cx, cz, ring, ref best);
        }
        onMesh = best.Point;
        return best.Surface;
    }

    void VisitRing(int cx, int cz, int ring, ref NearestSurface best)
    {
        if (ring == 0) { VisitColumn(cx, cz, ref best); return; }
        for (int x = Math.Max(cx - ring, 0); x <= Math.Min(cx + ring, grid.Width - 1); x++)
        {
            VisitColumn(x, cz - ring, ref best);
            VisitColumn(x, cz + ring, ref best);
        }
        for (int z = Math.Max(cz - ring + 1, 0); z <= Math.Min(cz + ring - 1, grid.Depth - 1); z++)
        {
            VisitColumn(cx - ring, z, ref best);
            VisitColumn(cx + ring, z, ref best);
        }
    }

    void VisitColumn(int x, int z, ref NearestSurface best)
    {
        if (!grid.Contains(x, z)) return;
        int column = grid.Column(x, z);
        for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
        {
            if (!Walkable(s) || (best.Region != None && surfaces[s].Region != best.Region)) continue;
            var point = ClosestPointOn(s, best.Near);
            float distance = Vector3.DistanceSquared(point, best.Near);
            if (distance > best.DistanceSquared || (distance == best.DistanceSquared && best.Surface != None)) continue;
            best.Surface = s;
            best.Point = point;
            best.DistanceSquared = distance;
        }
    }
}
