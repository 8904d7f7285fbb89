namespace SchoolDay.Platform.Physics;

/// <summary>A box of a given size, centred on <see cref="Collider.Center"/> and turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size { get => size; set => SetShapeValue(ref size, value); }

    public Vector3 HalfExtents => Size * 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    private protected override Shape BuildShape(Vector3 position, Quaternion rotation) =>
        Shape.Box(position + Vector3.Transform(Center, rotation), rotation, Vector3.Abs(HalfExtents));
}
