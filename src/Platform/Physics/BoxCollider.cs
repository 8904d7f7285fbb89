namespace SchoolDay.Platform.Physics;

/// <summary>A box of a given size, centred on <see cref="Collider.Center"/> and turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 HalfExtents => Size * 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public override Aabb WorldBounds
    {
        get
        {
            var rotation = Transform.Rotation;
            var half = HalfExtents;
            // The extent along each world axis is the sum of the box axes' projections onto it.
            var x = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), rotation));
            var y = Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), rotation));
            var z = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), rotation));
            return Aabb.FromCenter(WorldCenter, x + y + z);
        }
    }
}
