namespace SchoolDay.Platform.Physics;

/// <summary>A capsule: a segment swept by a radius. <see cref="Height"/> is the full height, caps included,
/// along the object's axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    public float Radius { get => radius; set => SetShapeValue(ref radius, value); }
    public float Height { get => height; set => SetShapeValue(ref height, value); }
    public int Direction { get => direction; set => SetShapeValue(ref direction, value); }

    /// <summary>The two end points of the capsule's inner segment in world space.</summary>
    public (Vector3 A, Vector3 B) WorldSegment
    {
        get
        {
            ref readonly var shape = ref CurrentShape;
            return (shape.A, shape.B);
        }
    }

    private protected override Shape BuildShape(Vector3 position, Quaternion rotation) =>
        Capsule(position, rotation, Center, Axis(Direction), Radius, Height);

    internal static Vector3 Axis(int direction) => direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };

    /// <summary>A capsule along a local axis of an object at a world pose.</summary>
    internal static Shape Capsule(Vector3 position, Quaternion rotation, Vector3 center, Vector3 axis, float radius, float height)
    {
        radius = MathF.Abs(radius);
        float half = MathF.Max(0f, height * 0.5f - radius);
        var a = position + Vector3.Transform(center - axis * half, rotation);
        var b = position + Vector3.Transform(center + axis * half, rotation);
        return Shape.Round(a, b, radius);
    }
}
