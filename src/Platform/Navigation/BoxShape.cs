using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Navigation;

/// <summary>An oriented box in world space, as the bake and the obstacles see a box collider or an obstacle.</summary>
internal readonly struct BoxShape
{
    const float Level = 0.9999f;

    readonly Vector3 center;
    readonly Vector3 half;
    readonly Vector3 axisX, axisY, axisZ;

    public BoxShape(Vector3 center, Quaternion rotation, Vector3 half)
    {
        this.center = center;
        this.half = Vector3.Abs(half);
        axisX = Vector3.Transform(Vector3.UnitX, rotation);
        axisY = Vector3.Transform(Vector3.UnitY, rotation);
        axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    public Vector2 GroundCenter => new(center.X, center.Z);

    public Vector3 Extent =>
        Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;

    /// <summary>
    /// A box with one axis vertical (turned about the vertical only, or laid on a side) casts a rectangle and has
    /// a level top: its cells can be found exactly, thin walls included.
    /// </summary>
    public bool TryUpright(out Footprint footprint, out float bottom, out float top)
    {
        float vertical;
        if (MathF.Abs(axisY.Y) > Level) { vertical = half.Y; footprint = Flat(axisX, half.X, half.Z); }
        else if (MathF.Abs(axisX.Y) > Level) { vertical = half.X; footprint = Flat(axisY, half.Y, half.Z); }
        else if (MathF.Abs(axisZ.Y) > Level) { vertical = half.Z; footprint = Flat(axisX, half.X, half.Y); }
        else { footprint = default; bottom = top = 0; return false; }
        bottom = center.Y - vertical;
        top = center.Y + vertical;
        return true;
    }

    /// <summary>Where a vertical line through (x, z) enters and leaves the box, and the normal of the face it enters by.</summary>
    // Called for every cell of a bake: compiled fully optimised at once rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool HitVertical(float x, float z, out float bottom, out float top, out Vector3 topNormal)
    {
        var offset = new Vector3(x - center.X, 0, z - center.Z);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        topNormal = Vector3.UnitY;
        if (!Slab(offset, axisX, half.X, ref enter, ref exit, ref topNormal)
            || !Slab(offset, axisY, half.Y, ref enter, ref exit, ref topNormal)
            || !Slab(offset, axisZ, half.Z, ref enter, ref exit, ref topNormal)
            || enter > exit)
        {
            bottom = top = 0;
            return false;
        }
        // The line is parametrised by height above the centre, walking down from +infinity.
        top = center.Y - enter;
        bottom = center.Y - exit;
        return true;
    }

    Footprint Flat(Vector3 axis, float halfAlong, float halfAcross)
    {
        var u = new Vector2(axis.X, axis.Z);
        return new Footprint(new Vector2(center.X, center.Z), Vector2.Normalize(u), halfAlong, halfAcross);
    }

    static bool Slab(Vector3 offset, Vector3 axis, float halfExtent, ref float enter, ref float exit, ref Vector3 topNormal)
    {
        // Along the line p(t) = offset - t * up, the coordinate on this axis is start - t * axis.Y.
        float start = Vector3.Dot(offset, axis);
        float rate = -axis.Y;
        if (MathF.Abs(rate) < 1e-6f) return MathF.Abs(start) <= halfExtent;
        float t1 = (-halfExtent - start) / rate, t2 = (halfExtent - start) / rate;
        float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
        if (near > enter)
        {
            enter = near;
            topNormal = axis.Y > 0 ? axis : -axis;
        }
        exit = MathF.Min(exit, far);
        return true;
    }
}
