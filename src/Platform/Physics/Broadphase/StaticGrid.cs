namespace SchoolDay.Platform.Physics;

/// <summary>
/// The static colliders sorted into a uniform grid of cells, each cell listing the colliders whose bounds
/// touch it (one flat array, indexed by cell). Built when the set of statics changes, it lets a body, a
/// mover or a ray look only at the few statics near it.
/// </summary>
internal sealed partial class StaticGrid
{
    const int MaxCells = 1 << 18;
    const float MinCellSize = 2f;

    Collider[] colliders = [];
    Shape[] shapes = [];
    int[] seen = [];
    int[] cellStart = [];
    int[] cellItems = [];
    int count;
    int stamp;
    Vector3 origin;
    float cellSize = MinCellSize;
    int nx, ny, nz;

    public int Count => count;

    public Collider ColliderAt(int index) => colliders[index];

    public ref readonly Shape ShapeAt(int index) => ref shapes[index];

    public void Rebuild(List<Collider> statics)
    {
        count = statics.Count;
        if (colliders.Length < count)
        {
            colliders = new Collider[count];
            shapes = new Shape[count];
            seen = new int[count];
        }
        var bounds = new Aabb(Vector3.Zero, Vector3.Zero);
        for (int i = 0; i < count; i++)
        {
            colliders[i] = statics[i];
            shapes[i] = statics[i].CurrentShape;
            bounds = i == 0 ? shapes[i].Bounds : bounds.Union(shapes[i].Bounds);
        }
        Array.Clear(colliders, count, colliders.Length - count);
        Layout(bounds);
        Fill();
    }

    void Layout(Aabb bounds)
    {
        origin = bounds.Min;
        var size = bounds.Size;
        cellSize = MinCellSize;
        while (true)
        {
            nx = Cells(size.X);
            ny = Cells(size.Y);
            nz = Cells(size.Z);
            // In double: with a collider of absurd size each count may be near int.MaxValue, and their product overflows a long.
            if ((double)nx * ny * nz <= MaxCells) break;
            cellSize *= 1.5f;
        }
    }

    int Cells(float extent) => Math.Max(1, (int)MathF.Ceiling(extent / cellSize));

    void Fill()
    {
        int cells = nx * ny * nz;
        if (cellStart.Length < cells + 1) cellStart = new int[cells + 1];
        Array.Clear(cellStart, 0, cells + 1);
        for (int i = 0; i < count; i++)
            ForEachCell(shapes[i].Bounds, i, counting: true);
        for (int c = 1; c < cells; c++) cellStart[c] += cellStart[c - 1];
        cellStart[cells] = cellStart[cells - 1];
        if (cellItems.Length < cellStart[cells]) cellItems = new int[cellStart[cells]];
        for (int i = count - 1; i >= 0; i--)
            ForEachCell(shapes[i].Bounds, i, counting: false);
    }

    /// <summary>First pass: counts items per cell; second pass (after the counts became running totals): places
    /// them, filling each cell's range from its end, so the totals turn back into start offsets.</summary>
    void ForEachCell(Aabb box, int item, bool counting)
    {
        var (x0, y0, z0) = CellOf(box.Min);
        var (x1, y1, z1) = CellOf(box.Max);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    int cell = (x * ny + y) * nz + z;
                    if (counting) cellStart[cell]++;
                    else cellItems[--cellStart[cell]] = item;
                }
    }

    (int X, int Y, int Z) CellOf(Vector3 point)
    {
        var p = (point - origin) / cellSize;
        return (Math.Clamp((int)MathF.Floor(p.X), 0, nx - 1), Math.Clamp((int)MathF.Floor(p.Y), 0, ny - 1), Math.Clamp((int)MathF.Floor(p.Z), 0, nz - 1));
    }

    /// <summary>Adds, once each, the statics whose bounds overlap a box.</summary>
    public void Query(Aabb box, List<int> into)
    {
        if (count == 0) return;
        int mark = NextStamp();
        var (x0, y0, z0) = CellOf(box.Min);
        var (x1, y1, z1) = CellOf(box.Max);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                    AddCell((x * ny + y) * nz + z, box, mark, into);
    }

    void AddCell(int cell, Aabb box, int mark, List<int> into)
    {
        int start = cellStart[cell], end = cellStart[cell + 1];
        for (int k = start; k < end; k++)
        {
            int item = cellItems[k];
            if (seen[item] == mark) continue;
            seen[item] = mark;
            if (shapes[item].Bounds.Overlaps(box)) into.Add(item);
        }
    }

    int NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            stamp = 1;
        }
        return stamp;
    }
}
