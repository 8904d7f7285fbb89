namespace SchoolDay.Platform.Navigation;

/// <summary>Where the grid lies in the world: its corner on the ground plane, its size in columns and its cell size.</summary>
internal readonly record struct GridLayout(float OriginX, float OriginZ, int Width, int Depth, float CellSize)
{
    public int ColumnCount => Width * Depth;

    public int CellX(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    public int CellZ(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    public bool Contains(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public int Column(int x, int z) => z * Width + x;

    public float MinX(int x) => OriginX + x * CellSize;

    public float MinZ(int z) => OriginZ + z * CellSize;

    public Vector2 Center(int x, int z) => new(OriginX + (x + 0.5f) * CellSize, OriginZ + (z + 0.5f) * CellSize);

    /// <summary>The columns a rectangle of the ground plane touches, clamped to the grid; empty when it lies outside.</summary>
    public (int MinX, int MinZ, int MaxX, int MaxZ) Range(Vector2 min, Vector2 max) => (
        Math.Max(0, CellX(min.X)), Math.Max(0, CellZ(min.Y)),
        Math.Min(Width - 1, CellX(max.X)), Math.Min(Depth - 1, CellZ(max.Y)));

    /// <summary>The columns a footprint may cover. When <paramref name="exact"/> is set it covers every one of them;
    /// otherwise each has to be tested.</summary>
    public (int MinX, int MinZ, int MaxX, int MaxZ) Cover(Footprint footprint, out bool exact)
    {
        exact = footprint.IsAligned;
        var inset = new Vector2(exact ? Footprint.Touch : 0);
        return Range(footprint.Min + inset, footprint.Max - inset);
    }

    /// <summary>The grid over a rectangle of the ground plane, with one spare cell around it and at most
    /// <paramref name="maxSide"/> columns a side so that a stray giant collider cannot exhaust memory.</summary>
    public static GridLayout Around(Vector2 min, Vector2 max, float cellSize, int maxSide)
    {
        float originX = min.X - cellSize, originZ = min.Y - cellSize;
        int width = Math.Clamp((int)MathF.Ceiling((max.X - originX) / cellSize) + 1, 1, maxSide);
        int depth = Math.Clamp((int)MathF.Ceiling((max.Y - originZ) / cellSize) + 1, 1, maxSide);
        return new GridLayout(originX, originZ, width, depth, cellSize);
    }
}
