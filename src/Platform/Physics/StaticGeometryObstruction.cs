using SchoolDay.Platform.CameraRig;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Lets an orbit camera stop in front of walls: only the level's static geometry counts, never a student or a
/// loose object passing between the camera and the player. The sphere is swept as its centre line and eight
/// lines around it on its rim, which is exact against the level's flat faces and edges wider than the sphere.
/// </summary>
internal sealed class StaticGeometryObstruction(PhysicsWorld physics) : ICameraObstruction
{
    const int RimLines = 8;

    public bool Cast(Vector3 from, Vector3 to, float radius, out float distance)
    {
        var line = to - from;
        float length = line.Length();
        bool hit = physics.CastStatics(from, to, out distance);
        if (!hit) distance = length;
        if (radius <= 0f || length < 1e-5f) return hit;
        var (side, up) = Perpendiculars(line / length);
        for (int i = 0; i < RimLines; i++)
        {
            float angle = i * MathF.Tau / RimLines;
            var offset = (side * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius;
            if (physics.CastStatics(from + offset, to + offset, out float rim) && rim < distance)
                (distance, hit) = (rim, true);
        }
        return hit;
    }

    static (Vector3 Side, Vector3 Up) Perpendiculars(Vector3 direction)
    {
        var reference = MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var side = Vector3.Normalize(Vector3.Cross(reference, direction));
        return (side, Vector3.Cross(direction, side));
    }
}
