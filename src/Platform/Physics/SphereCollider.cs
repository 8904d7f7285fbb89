namespace SchoolDay.Platform.Physics;

/// <summary>A sphere centred on <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public override Aabb WorldBounds => Aabb.FromCenter(WorldCenter, new Vector3(Radius));
}
