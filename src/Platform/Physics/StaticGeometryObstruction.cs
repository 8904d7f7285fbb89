using SchoolDay.Platform.CameraRig;

namespace SchoolDay.Platform.Physics;

/// <summary>Lets an orbit camera stop in front of walls: only the level's static geometry counts, never a
/// student or a loose object passing between the camera and the player.</summary>
internal sealed class StaticGeometryObstruction(PhysicsWorld physics) : ICameraObstruction
{
    public bool Cast(Vector3 from, Vector3 to, out float distance) => physics.CastStatics(from, to, out distance);
}
