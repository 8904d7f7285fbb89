using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

public abstract partial class Collider
{
    /// <summary>The physics world while the collider is live; null otherwise.</summary>
    internal PhysicsWorld? Physics;

    /// <summary>Stable number within one world, for keying pairs.</summary>
    internal int Id;

    /// <summary>Position in the world's list of live colliders.</summary>
    internal int Slot = -1;

    internal ColliderRole Role;

    /// <summary>The rigid body that moves this collider: the nearest one on its object or above.</summary>
    internal RigidBody? Owner;

    /// <summary>The outermost object above (or at) this collider that moves by itself; null for a static collider.
    /// Colliders that share it belong to one moving thing.</summary>
    internal SceneObject? MovingRoot;

    /// <summary>What this collider, as a trigger, held when last tested; made when first tested.</summary>
    internal TriggerContents? Contents;

    /// <summary>Live, enabled, and taking part in contacts and reports.</summary>
    internal bool IsParticipating => IsLive && Enabled;

    protected internal override void Attach(World world) => world.Physics.Register(this);

    protected internal override void Detach(World world) => world.Physics.Unregister(this);

    private protected override void OnEnabledChanged(bool value) => Physics?.CollidersChanged(this);
}
