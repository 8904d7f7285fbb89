namespace SchoolDay.Platform.Navigation;

public sealed partial class NavigationMesh
{
    /// <summary>
    /// Follows a straight line over the ground plane from point a on surface <c>from</c> to point b, cell by cell
    /// through the links, so the line keeps to its level: up a ramp, or under a walkway. Stops at the first cell
    /// that cannot be entered. <c>end</c> is the surface the line ends on, or the last one it reached, and
    /// <c>reached</c> the fraction of the line walked before the blocked cell (1 when clear).
    /// </summary>
    internal bool Trace(int from, Vector2 a, Vector2 b, out int end, out float reached)
    {
        int x = surfaces[from].X, z = surfaces[from].Z;
        int targetX = grid.CellX(b.X), targetZ = grid.CellZ(b.Y);
        var delta = b - a;
        int stepX = Math.Sign(targetX - x), stepZ = Math.Sign(targetZ - z);
        float nextX = Crossing(a.X, delta.X, grid.MinX(x + Math.Max(stepX, 0)), stepX);
        float nextZ = Crossing(a.Y, delta.Y, grid.MinZ(z + Math.Max(stepZ, 0)), stepZ);
        float spanX = stepX == 0 ? 0 : grid.CellSize / MathF.Abs(delta.X);
        float spanZ = stepZ == 0 ? 0 : grid.CellSize / MathF.Abs(delta.Y);
        end = from;
        while (x != targetX || z != targetZ)
        {
            bool alongX = z == targetZ || (x != targetX && nextX <= nextZ);
            float t = alongX ? nextX : nextZ;
            int direction = alongX ? (stepX > 0 ? 0 : 2) : (stepZ > 0 ? 1 : 3);
            int next = Link(end, direction);
            if (next == None || !Walkable(next))
            {
                reached = Math.Clamp(t, 0, 1);
                return false;
            }
            end = next;
            if (alongX) { x += stepX; nextX += spanX; }
            else { z += stepZ; nextZ += spanZ; }
        }
        reached = 1;
        return true;
    }

    /// <summary>Where along the line (0 to 1) it crosses a cell boundary; 0 when rounding put the line's start on
    /// the far side of it already.</summary>
    static float Crossing(float start, float delta, float boundary, int step)
    {
        if (step == 0) return float.PositiveInfinity;
        if (MathF.Sign(delta) != step) return 0;
        return MathF.Max(0, (boundary - start) / delta);
    }

    /// <summary>String pulling: from each corner, the path runs straight to the farthest of its surfaces in clear
    /// sight; the surface before the first one out of sight becomes the next corner.</summary>
    void Smooth(List<int> path, Vector3 startPoint, Vector3 goalPoint, List<Vector3> corners)
    {
        corners.Add(startPoint);
        int anchor = path[0];
        var anchorPoint = new Vector2(startPoint.X, startPoint.Z);
        for (int i = 1; i < path.Count; i++)
        {
            var target = i == path.Count - 1 ? new Vector2(goalPoint.X, goalPoint.Z) : CenterOf(path[i]);
            if (Trace(anchor, anchorPoint, target, out int end, out _) && end == path[i]) continue;
            anchor = path[i - 1];
            anchorPoint = CenterOf(anchor);
            corners.Add(PointOn(anchor, anchorPoint));
        }
        corners.Add(goalPoint);
    }
}
