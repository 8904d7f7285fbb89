namespace SchoolDay.Platform.Physics;

/// <summary>
/// A collider's solid in world space, the form every contact and ray test works on. Spheres and capsules
/// are both "round": a segment swept by a radius (a sphere's segment has no length). A box keeps its
/// centre, its three unit axes and its half extents.
/// </summary>
internal readonly struct Shape
{
    // Far above the rounding of shapes placed within a level's few hundred metres, far below anything seen.
    const float ClearMargin = 1e-3f;

    public readonly bool IsBox;
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly float Radius;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 Half;
    public readonly Aabb Bounds;

    Shape(bool isBox, Vector3 a, Vector3 b, float radius, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, Aabb bounds)
    {
        IsBox = isBox;
        A = a;
        B = b;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
        Bounds = bounds;
    }

    public static Shape Round(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new Shape(false, a, b, radius, default, default, default, default, new Aabb(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r));
    }

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        // The extent along each world axis is the sum of the box axes' projections onto it.
        var extent = Vector3.Abs(x * half.X) + Vector3.Abs(y * half.Y) + Vector3.Abs(z * half.Z);
        return new Shape(true, center, center, 0f, x, y, z, half, Aabb.FromCenter(center, extent));
    }

    public Vector3 Center => (A + B) * 0.5f;

    /// <summary>The thinnest dimension: what a single move may not exceed if it is not to pass through.</summary>
    public float Thickness => IsBox ? 2f * MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : 2f * Radius;

    public Shape Translated(Vector3 offset) => IsBox
        ? new Shape(true, A + offset, A + offset, 0f, AxisX, AxisY, AxisZ, Half, new Aabb(Bounds.Min + offset, Bounds.Max + offset))
        : new Shape(false, A + offset, B + offset, Radius, default, default, default, default, new Aabb(Bounds.Min + offset, Bounds.Max + offset));

    /// <summary>Whether this box lies clear of an axis-aligned box, seen along its own axes, by more than rounding
    /// could close: a turned box's bounds reach out at its corners, and whatever sits in that reach is not touched.</summary>
    public bool IsClearOf(Aabb box)
    {
        if (!IsBox) return false;
        var offset = box.Center - A;
        var half = box.Size * 0.5f;
        return Apart(offset, half, AxisX, Half.X) || Apart(offset, half, AxisZ, Half.Z) || Apart(offset, half, AxisY, Half.Y);
    }

    // Further apart along an axis than both reach, with a margin well above the rounding of either box.
    static bool Apart(Vector3 offset, Vector3 half, Vector3 axis, float reach) =>
        MathF.Abs(Vector3.Dot(offset, axis)) > reach + Vector3.Dot(half, Vector3.Abs(axis)) + ClearMargin;

    /// <summary>A world point in the box's own frame, centred on the box.</summary>
    public Vector3 ToBoxFrame(Vector3 point)
    {
        var d = point - A;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 FromBoxFrame(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
