using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// The point of a segment that lies deepest in (or nearest to) a box, in the box's centred frame. Outside
/// the box the squared distance along the segment is a quadratic between the parameters where the segment
/// crosses a face plane, so its minimum is found exactly interval by interval. A segment that enters the box
/// minimises the (convex) depth function by golden-section search instead.
/// </summary>
internal static class SegmentBox
{
    const float Epsilon = 1e-9f;

    /// <summary>The signed distance from the segment p-q to the box of half extents h (negative inside),
    /// the normal of the box's surface there, and the segment's point that realises it.</summary>
    public static float Nearest(Vector3 p, Vector3 q, Vector3 h, out Vector3 normal, out Vector3 point)
    {
        float t = NearestOutside(p, q - p, h, out bool entersBox);
        if (entersBox) t = DeepestInside(p, q - p, h);
        point = p + (q - p) * t;
        return SignedDistance(point, h, out normal);
    }

    /// <summary>Whether the segment p-q comes closer to the box of half extents h than a radius. An end that does
    /// answers at once, and a segment that enters the box does with any radius, so its deepest point is not searched for.</summary>
    public static bool ComesWithin(Vector3 p, Vector3 q, Vector3 h, float radius)
    {
        if (Reaches(p, h, radius)) return true;
        // A sphere's segment is a point: its other end says nothing new.
        if (p == q) return false;
        if (Reaches(q, h, radius)) return true;
        float t = NearestOutside(p, q - p, h, out bool entersBox);
        if (entersBox && radius > 0f) return true;
        if (entersBox) t = DeepestInside(p, q - p, h);
        return Reaches(p + (q - p) * t, h, radius);
    }

    /// <summary>Whether a sphere at a point of the box frame reaches into the box: the test of
    /// <see cref="SignedDistance"/> against the radius, without working out the normal a trigger does not need.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Reaches(Vector3 x, Vector3 h, float radius)
    {
        float distance = (x - Vector3.Clamp(x, -h, h)).Length();
        return radius - (distance > 1e-6f ? distance : Deepest(Vector3.Abs(x) - h)) > 0f;
    }

    /// <summary>The depth of the axis a point inside is nearest to leaving by, picked as <see cref="SignedDistance"/> picks it.</summary>
    static float Deepest(Vector3 depth) => depth.X >= depth.Y && depth.X >= depth.Z ? depth.X : depth.Y >= depth.Z ? depth.Y : depth.Z;

    /// <summary>Signed distance from a point in the box frame to the box, with the outward normal there.</summary>
    public static float SignedDistance(Vector3 x, Vector3 h, out Vector3 normal)
    {
        var closest = Vector3.Clamp(x, -h, h);
        var gap = x - closest;
        float distance = gap.Length();
        if (distance > 1e-6f)
        {
            normal = gap / distance;
            return distance;
        }
        var depth = Vector3.Abs(x) - h;
        int axis = depth.X >= depth.Y && depth.X >= depth.Z ? 0 : depth.Y >= depth.Z ? 1 : 2;
        normal = axis switch
        {
            0 => new Vector3(MathF.CopySign(1f, x.X), 0, 0),
            1 => new Vector3(0, MathF.CopySign(1f, x.Y), 0),
            _ => new Vector3(0, 0, MathF.CopySign(1f, x.Z)),
        };
        return axis switch { 0 => depth.X, 1 => depth.Y, _ => depth.Z };
    }

    static float NearestOutside(Vector3 p, Vector3 u, Vector3 h, out bool entersBox)
    {
        Span<float> breaks = stackalloc float[8];
        int count = CollectBreaks(p, u, h, breaks);
        float bestT = 0f, best = float.MaxValue;
        entersBox = false;
        for (int i = 0; i + 1 < count; i++)
        {
            float t0 = breaks[i], t1 = breaks[i + 1];
            if (!MinimiseInterval(p, u, h, t0, t1, out float t)) { entersBox = true; return t0; }
            float distance = Vector3.DistanceSquared(p + u * t, Vector3.Clamp(p + u * t, -h, h));
            if (distance < best) { best = distance; bestT = t; }
        }
        if (count == 1) entersBox = Vector3.Clamp(p, -h, h) == p;
        return bestT;
    }

    static int CollectBreaks(Vector3 p, Vector3 u, Vector3 h, Span<float> breaks)
    {
        int count = 0;
        breaks[count++] = 0f;
        if (u.LengthSquared() < Epsilon) return count;
        for (int axis = 0; axis < 3; axis++)
        {
            float ui = u[axis];
            if (MathF.Abs(ui) < Epsilon) continue;
            AddBreak(breaks, ref count, (h[axis] - p[axis]) / ui);
            AddBreak(breaks, ref count, (-h[axis] - p[axis]) / ui);
        }
        breaks[count++] = 1f;
        SortFew(breaks[..count]);
        return count;
    }

    // At most eight breaks, and breaks that compare equal are the same number: an insertion sort orders them as any
    // sort would, without a general sort's set-up.
    static void SortFew(Span<float> breaks)
    {
        for (int i = 1; i < breaks.Length; i++)
        {
            float t = breaks[i];
            int j = i - 1;
            for (; j >= 0 && breaks[j] > t; j--) breaks[j + 1] = breaks[j];
            breaks[j + 1] = t;
        }
    }

    static void AddBreak(Span<float> breaks, ref int count, float t)
    {
        if (t > 0f && t < 1f) breaks[count++] = t;
    }

    /// <summary>Minimises the squared distance on one interval; false if the interval lies inside the box.</summary>
    static bool MinimiseInterval(Vector3 p, Vector3 u, Vector3 h, float t0, float t1, out float t)
    {
        var middle = p + u * ((t0 + t1) * 0.5f);
        float a = 0f, b = 0f;
        bool outside = false;
        for (int axis = 0; axis < 3; axis++)
        {
            float x = middle[axis], limit = h[axis];
            if (MathF.Abs(x) <= limit) continue;
            float face = MathF.CopySign(limit, x);
            a += u[axis] * u[axis];
            b += u[axis] * (p[axis] - face);
            outside = true;
        }
        t = a > Epsilon ? Math.Clamp(-b / a, t0, t1) : t0;
        return outside;
    }

    static float DeepestInside(Vector3 p, Vector3 u, Vector3 h)
    {
        const float golden = 0.618034f;
        float low = 0f, high = 1f;
        float x1 = high - golden * (high - low), x2 = low + golden * (high - low);
        float f1 = AxisDepth(p + u * x1, h), f2 = AxisDepth(p + u * x2, h);
        for (int i = 0; i < 32; i++)
        {
            if (f1 <= f2) { high = x2; x2 = x1; f2 = f1; x1 = high - golden * (high - low); f1 = AxisDepth(p + u * x1, h); }
            else { low = x1; x1 = x2; f1 = f2; x2 = low + golden * (high - low); f2 = AxisDepth(p + u * x2, h); }
        }
        return (low + high) * 0.5f;
    }

    static float AxisDepth(Vector3 x, Vector3 h)
    {
        var d = Vector3.Abs(x) - h;
        return MathF.Max(d.X, MathF.Max(d.Y, d.Z));
    }
}
