/*
 * Keeps a box as two corners and answers overlap, containment and ray tests by comparing them axis
 * by axis. The tests rely on Min not exceeding Max, which no constructor enforces; FromCenter
 * needs non-negative half extents for it.
 */
namespace SchoolDay.Platform.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    /// <summary>
    /// Equality counts, so boxes that merely share a face overlap.
    /// </summary>
    public bool Overlaps(Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>Whether a ray from a point along a unit direction passes through the box within a distance.</summary>
    public bool IsCrossedBy(Vector3 origin, Vector3 direction, float distance)
    {
        // The stretch of ray inside the axes handled so far; starting at 0 ignores boxes behind
        // the origin.
        float enter = 0f, exit = distance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], min = Min[axis], max = Max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            // With min 2, max 4, o 5 and d -1, t1 is 3 and t2 is 1: Min and Max below restore
            // entry before exit.
            float t1 = (min - o) / d, t2 = (max - o) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
            if (enter > exit) return false;
        }
        return true;
    }

    public Aabb Union(Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
