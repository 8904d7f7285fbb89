namespace SchoolDay.Platform.Navigation;

/// <summary>
/// A rectangle on the ground plane, turned by its axis <see cref="U"/>: the shadow of an upright box. Ground-plane
/// points are Vector2 values of (world X, world Z).
/// </summary>
internal readonly record struct Footprint(Vector2 Center, Vector2 U, float HalfU, float HalfV)
{
    // Shapes that merely touch a cell's edge do not cover it: a floor ending on a grid line leaves the next cell free.
    public const float Touch = 1e-3f;

    public Vector2 V => new(-U.Y, U.X);

    public static Footprint Aligned(Vector2 min, Vector2 max) => new((min + max) * 0.5f, Vector2.UnitX, (max.X - min.X) * 0.5f, (max.Y - min.Y) * 0.5f);

    public Footprint Expanded(float margin) => this with { HalfU = HalfU + margin, HalfV = HalfV + margin };

    public Vector2 Extent => new(
        MathF.Abs(U.X) * HalfU + MathF.Abs(V.X) * HalfV,
        MathF.Abs(U.Y) * HalfU + MathF.Abs(V.Y) * HalfV);

    /// <summary>Its sides run along the grid's axes, so the cells it covers form a rectangle of the grid.</summary>
    public bool IsAligned => MathF.Abs(U.X) > 0.99999f || MathF.Abs(U.Y) > 0.99999f;

    public Vector2 Min => Center - Extent;

    public Vector2 Max => Center + Extent;

    /// <summary>Whether the rectangle covers part of an axis-aligned cell, by separating axes.</summary>
    public bool OverlapsCell(Vector2 cellMin, float size)
    {
        var extent = Extent;
        if (Center.X - extent.X >= cellMin.X + size - Touch || Center.X + extent.X <= cellMin.X + Touch) return false;
        if (Center.Y - extent.Y >= cellMin.Y + size - Touch || Center.Y + extent.Y <= cellMin.Y + Touch) return false;
        var offset = cellMin + new Vector2(size * 0.5f) - Center;
        float cellHalf = size * 0.5f;
        return Separation(offset, U, HalfU, cellHalf) < -Touch && Separation(offset, V, HalfV, cellHalf) < -Touch;
    }

    /// <summary>Whether a segment of the ground plane passes over the rectangle.</summary>
    public bool Crosses(Vector2 a, Vector2 b)
    {
        var v = V;
        float a1 = Vector2.Dot(a - Center, U), b1 = Vector2.Dot(b - Center, U);
        float a2 = Vector2.Dot(a - Center, v), b2 = Vector2.Dot(b - Center, v);
        if (MathF.Min(a1, b1) > HalfU || MathF.Max(a1, b1) < -HalfU) return false;
        if (MathF.Min(a2, b2) > HalfV || MathF.Max(a2, b2) < -HalfV) return false;
        var direction = b - a;
        var normal = new Vector2(-direction.Y, direction.X);
        float reach = MathF.Abs(Vector2.Dot(U, normal)) * HalfU + MathF.Abs(Vector2.Dot(v, normal)) * HalfV;
        return MathF.Abs(Vector2.Dot(Center - a, normal)) <= reach;
    }

    static float Separation(Vector2 offset, Vector2 axis, float half, float cellHalf) =>
        MathF.Abs(Vector2.Dot(offset, axis)) - half - cellHalf * (MathF.Abs(axis.X) + MathF.Abs(axis.Y));
}
