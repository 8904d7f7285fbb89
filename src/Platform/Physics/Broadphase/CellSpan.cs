namespace SchoolDay.Platform.Physics;

/// <summary>The rectangle of ground cells, in X and Z, that a box covers; a box that is not finite covers every cell.</summary>
internal readonly record struct CellSpan(int X0, int Z0, int X1, int Z1)
{
    /// <summary>No cell: an item not filed yet.</summary>
    public static readonly CellSpan None = new(1, 1, 0, 0);

    static readonly CellSpan Everything = new(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);

    /// <summary>How many cells the rectangle holds (in a long: a huge box covers more than an int counts).</summary>
    public long Cells => X1 < X0 || Z1 < Z0 ? 0 : ((long)X1 - X0 + 1) * ((long)Z1 - Z0 + 1);

    /// <summary>The cells of a box, for cells of the size whose inverse is given: a multiplication is cheaper than
    /// a division, and any monotonic mapping files and finds alike.</summary>
    public static CellSpan Of(Aabb box, float inverseCellSize)
    {
        var min = box.Min * inverseCellSize;
        var max = box.Max * inverseCellSize;
        if (!IsSmall(min.X) || !IsSmall(min.Z) || !IsSmall(max.X) || !IsSmall(max.Z)) return Everything;
        return new((int)MathF.Floor(min.X), (int)MathF.Floor(min.Z), (int)MathF.Floor(max.X), (int)MathF.Floor(max.Z));
    }

    // Cell numbers far beyond any level would overflow an int, or come from a box that is not finite.
    static bool IsSmall(float cell) => cell is > -1e8f and < 1e8f;
}
