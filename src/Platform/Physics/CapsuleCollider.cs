namespace SchoolDay.Platform.Physics;

/// <summary>A capsule: a segment swept by a radius. <see cref="Height"/> is the full height, caps included,
/// along the object's axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public int Direction { get; set; } = 1;

    /// <summary>The two end points of the capsule's inner segment in world space.</summary>
    public (Vector3 A, Vector3 B) WorldSegment
    {
        get
        {
            var axis = Direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
            float half = MathF.Max(0f, Height * 0.5f - Radius);
            return (Transform.TransformPoint(Center - axis * half), Transform.TransformPoint(Center + axis * half));
        }
    }

    public override Aabb WorldBounds
    {
        get
        {
            var (a, b) = WorldSegment;
            var radius = new Vector3(Radius);
            return new Aabb(Vector3.Min(a, b) - radius, Vector3.Max(a, b) + radius);
        }
    }
}
