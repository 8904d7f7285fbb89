/*
 * Finds where a ray enters a shape, for a box or a round one, both in world space. Cast picks the
 * test and then applies the range limit. Box cuts the ray by three pairs of planes in the box's
 * own frame. Round takes the nearest hit among two end spheres and the cylinder between them,
 * which share one running distance through a ref parameter. The direction must have unit length,
 * since the sphere and cylinder equations leave its length out.
 */
namespace SchoolDay.Platform.Physics;

/// <summary>Where a ray first enters a shape. A ray that starts inside a shape does not hit it, so a line of
/// sight from a character's eyes is not stopped by the character's own capsule.</summary>
internal static class ShapeRay
{
    /// <summary>The distance along a unit direction to the shape's surface, with the surface normal there.</summary>
    public static bool Cast(in Shape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = shape.IsBox
            ? Box(shape, origin, direction, out distance, out normal)
            : Round(shape, origin, direction, out distance, out normal);
        // The out values stay filled when a hit lies beyond maxDistance, so they mean something
        // only when this returns true.
        return hit && distance <= maxDistance;
    }

    static bool Box(in Shape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var o = box.ToBoxFrame(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        float enter = float.MinValue, exit = float.MaxValue;
        int enterAxis = 0;
        distance = 0f;
        normal = default;
        // An origin inside the box or exactly on its surface equals its own clamp and counts as no
        // hit.
        if (Vector3.Clamp(o, -box.Half, box.Half) == o) return false;
        for (int axis = 0; axis < 3; axis++)
        {
            float oi = o[axis], di = d[axis], h = box.Half[axis];
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > h) return false;
                continue;
            }
            // With h = 1, oi = 3 and di = -1 these give 4 and 2; the swap makes 2 the entry and 4
            // the exit.
            float t1 = (-h - oi) / di, t2 = (h - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = axis; }
            exit = MathF.Min(exit, t2);
        }
        // The ray is within all the slabs only from the latest entry to the earliest exit; a
        // negative entry puts the box behind it.
        if (enter > exit || enter < 0f) return false;
        // The normal faces against the ray: entering along -X gives +X.
        var local = enterAxis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * -MathF.Sign(d[enterAxis]);
        distance = enter;
        normal = box.FromBoxFrame(local);
        return true;
    }

    static bool Round(in Shape round, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // Starts at the largest float because each part test accepts only a hit nearer than the
        // one so far.
        distance = float.MaxValue;
        normal = default;
        float r = round.Radius;
        float s = Segments.ClosestParameter(round.A, round.B, origin);
        if (Vector3.DistanceSquared(origin, Vector3.Lerp(round.A, round.B, s)) < r * r) return false;
        bool hit = Sphere(round.A, r, origin, direction, ref distance);
        hit |= Sphere(round.B, r, origin, direction, ref distance);
        hit |= Cylinder(round.A, round.B, r, origin, direction, ref distance);
        if (!hit) return false;
        var point = origin + direction * distance;
        var core = Vector3.Lerp(round.A, round.B, Segments.ClosestParameter(round.A, round.B, point));
        normal = ShapeContact.FallbackNormal(point - core);
        return true;
    }

    static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float distance)
    {
        var m = origin - center;
        float b = Vector3.Dot(m, direction), c = m.LengthSquared() - radius * radius;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        // The smaller root is the entry. From 3 away, heading straight at a radius of 1: b = -3, c
        // = 8, so t = 2.
        float t = -b - MathF.Sqrt(discriminant);
        if (t < 0f || t >= distance) return false;
        distance = t;
        return true;
    }

    /// <summary>The side of the capsule: an infinite cylinder about a-b, cut to the segment's length.</summary>
    static bool Cylinder(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, ref float distance)
    {
        var axis = b - a;
        var m = origin - a;
        float dd = axis.LengthSquared();
        if (dd < 1e-9f) return false;
        float md = Vector3.Dot(m, axis), nd = Vector3.Dot(direction, axis), mn = Vector3.Dot(m, direction);
        float qa = dd - nd * nd, qb = dd * mn - nd * md, qc = dd * (m.LengthSquared() - radius * radius) - md * md;
        // A ray parallel to the axis can enter only through the end spheres.
        if (qa < 1e-9f) return false;
        float discriminant = qb * qb - qa * qc;
        if (discriminant < 0f) return false;
        float t = (-qb - MathF.Sqrt(discriminant)) / qa;
        // Position of the hit along the segment, 0 at a and 1 at b; beyond that the end spheres
        // decide.
        float along = (md + t * nd) / dd;
        if (t < 0f || t >= distance || along < 0f || along > 1f) return false;
        distance = t;
        return true;
    }
}
