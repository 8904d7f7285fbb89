namespace SchoolDay.Platform.Physics;

internal sealed partial class StaticGrid
{
    /// <summary>
    /// Walks the cells along a ray in order and tests their statics, stopping as soon as the nearest hit so
    /// far lies before the next cell. <paramref name="best"/> holds the distance to beat and is lowered on a hit.
    /// </summary>
    public int Raycast(Vector3 from, Vector3 direction, ref float best, out Vector3 normal)
    {
        normal = default;
        int hit = -1;
        if (count == 0 || !ClipToGrid(from, direction, best, out float enter, out float exit)) return hit;
        var (x, y, z) = CellOf(from + direction * enter);
        var step = new Vector3(MathF.Sign(direction.X), MathF.Sign(direction.Y), MathF.Sign(direction.Z));
        var next = new Vector3(Boundary(from.X, direction.X, origin.X, x), Boundary(from.Y, direction.Y, origin.Y, y), Boundary(from.Z, direction.Z, origin.Z, z));
        var span = new Vector3(Span(direction.X), Span(direction.Y), Span(direction.Z));
        int mark = NextStamp();
        while (true)
        {
            TestCell((x * ny + y) * nz + z, from, direction, mark, ref best, ref hit, ref normal);
            float leave = MathF.Min(next.X, MathF.Min(next.Y, next.Z));
            if (best <= leave || leave > exit) return hit;
            if (next.X <= next.Y && next.X <= next.Z) { x += (int)step.X; next.X += span.X; }
            else if (next.Y <= next.Z) { y += (int)step.Y; next.Y += span.Y; }
            else { z += (int)step.Z; next.Z += span.Z; }
            if ((uint)x >= (uint)nx || (uint)y >= (uint)ny || (uint)z >= (uint)nz) return hit;
        }
    }

    void TestCell(int cell, Vector3 from, Vector3 direction, int mark, ref float best, ref int hit, ref Vector3 normal)
    {
        for (int k = cellStart[cell]; k < cellStart[cell + 1]; k++)
        {
            int item = cellItems[k];
            if (seen[item] == mark) continue;
            seen[item] = mark;
            if (!ShapeRay.Cast(shapes[item], from, direction, best, out float distance, out var n)) continue;
            best = distance;
            hit = item;
            normal = n;
        }
    }

    /// <summary>The part of the ray, up to a distance, that lies inside the grid's box.</summary>
    bool ClipToGrid(Vector3 from, Vector3 direction, float length, out float enter, out float exit)
    {
        var max = origin + new Vector3(nx, ny, nz) * cellSize;
        enter = 0f;
        exit = length;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < origin[axis] || o > max[axis]) return false;
                continue;
            }
            float t1 = (origin[axis] - o) / d, t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
        }
        return enter <= exit;
    }

    /// <summary>The ray distance at which it crosses into the next cell along one axis.</summary>
    float Boundary(float from, float direction, float gridOrigin, int cell)
    {
        if (direction == 0f) return float.MaxValue;
        float edge = gridOrigin + (direction > 0f ? cell + 1 : cell) * cellSize;
        return (edge - from) / direction;
    }

    float Span(float direction) => direction == 0f ? float.MaxValue : cellSize / MathF.Abs(direction);
}
