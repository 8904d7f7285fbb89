using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>A collision that has just begun, as told to one of its two parties.</summary>
public sealed class Collision
{
    /// <summary>The other party's scene object.</summary>
    public required SceneObject Other { get; init; }

    public required Collider OtherCollider { get; init; }

    /// <summary>The other party's rigid body, if it has one.</summary>
    public RigidBody? OtherBody { get; init; }

    /// <summary>The velocity of the other party's rigid body once the contact has been resolved; zero without a body.</summary>
    public Vector3 OtherVelocity { get; init; }

    /// <summary>The contact normal, pointing from the other party toward this one.</summary>
    public Vector3 Normal { get; init; }
}
