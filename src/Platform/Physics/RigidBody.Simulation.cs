namespace SchoolDay.Platform.Physics;

public sealed partial class RigidBody
{
    // Below this speed, resting on something static for RestDelay seconds puts a body to sleep.
    const float RestSpeed = 0.1f;
    const float RestDelay = 0.5f;

    float restTime;
    Vector3 sleepPosition;
    Quaternion sleepRotation;

    /// <summary>The enabled solid colliders that move with this body; filled by the physics world.</summary>
    internal readonly List<Collider> Colliders = [];

    internal int Slot = -1;

    /// <summary>Woke since the last step: what rested on it or under it must wake too.</summary>
    internal bool WokeUp;

    /// <summary>Sets the velocity from the simulation without waking the body.</summary>
    internal void SetSimulatedVelocity(Vector3 value) => velocity = value;

    /// <summary>Counts the time at rest and falls asleep after a while; any motion or unsteady support resets it.</summary>
    internal void UpdateRest(float delta, bool restingOnStatics)
    {
        if (!restingOnStatics || velocity.LengthSquared() > RestSpeed * RestSpeed)
        {
            restTime = 0f;
            return;
        }
        restTime += delta;
        if (restTime < RestDelay) return;
        IsSleeping = true;
        velocity = Vector3.Zero;
        sleepPosition = Transform.Position;
        sleepRotation = Transform.Rotation;
    }

    /// <summary>A sleeping body wakes when code has moved or turned its object.</summary>
    internal void WakeIfMoved()
    {
        if (Transform.Position != sleepPosition || Transform.Rotation != sleepRotation) Wake();
    }
}
