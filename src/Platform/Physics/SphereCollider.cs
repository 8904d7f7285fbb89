/*
 * Supplies a sphere as a round shape whose segment has both ends at the rotated and offset centre.
 */
namespace SchoolDay.Platform.Physics;

/// <summary>A sphere centred on <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius { get => radius; set => SetShapeValue(ref radius, value); }

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    private protected override Shape BuildShape(Vector3 position, Quaternion rotation)
    {
        var center = position + Vector3.Transform(Center, rotation);
        // The absolute value makes a radius of -0.5 act as 0.5.
        return Shape.Round(center, center, MathF.Abs(Radius));
    }
}
