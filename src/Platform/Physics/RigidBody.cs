using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>A body that moves under gravity and comes to rest on what it lands on.</summary>
public sealed class RigidBody : Component
{
    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }
}
