/*
 * Keeps the scene's colliders and rigid bodies, and sorts the enabled colliders into static
 * solids, moving solids and triggers. Registering, unregistering and the change notices only set
 * flags; EnsureLayout does the work when the lists are next needed, so several changes cost one
 * sort. Code that reads the sorted lists, the grid or a body's Colliders must therefore call
 * EnsureLayout first. The static grid is rebuilt only when staticsChanged is set as well.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> colliders = [];
    readonly List<RigidBody> bodies = [];
    readonly List<Collider> staticSolids = [];
    readonly List<Collider> movingSolids = [];
    readonly List<Collider> triggers = [];
    int nextColliderId;
    bool layoutChanged;
    bool staticsChanged;

    internal void Register(Collider collider)
    {
        if (collider.Id == 0) collider.Id = ++nextColliderId;
        collider.Physics = this;
        // An unsorted role differs from Static, so the next sort sees a new static solid as a
        // change and rebuilds the grid.
        collider.Role = ColliderRole.Unsorted;
        collider.Slot = colliders.Count;
        colliders.Add(collider);
        layoutChanged = true;
    }

    internal void Unregister(Collider collider)
    {
        CollidersChanged(collider);
        int last = colliders.Count - 1;
        // The last collider fills the gap, so removal shifts nothing: with five, removing slot 1
        // moves slot 4 there. List order is not kept, and Slot must always match the index.
        colliders[collider.Slot] = colliders[last];
        colliders[collider.Slot].Slot = collider.Slot;
        colliders.RemoveAt(last);
        collider.Slot = -1;
        collider.Physics = null;
    }

    internal void Register(RigidBody body)
    {
        body.Slot = bodies.Count;
        bodies.Add(body);
        body.Wake();
        MovingBodiesChanged();
    }

    internal void Unregister(RigidBody body)
    {
        int last = bodies.Count - 1;
        bodies[body.Slot] = bodies[last];
        bodies[body.Slot].Slot = body.Slot;
        bodies.RemoveAt(last);
        body.Slot = -1;
        MovingBodiesChanged();
    }

    /// <summary>A collider went or was switched: sort the colliders again before the next use, and build the
    /// grid again if it was one of the static solids.</summary>
    internal void CollidersChanged(Collider collider)
    {
        layoutChanged = true;
        if (collider.Role == ColliderRole.Static && !collider.IsTrigger) staticsChanged = true;
    }

    /// <summary>A static collider changed its size or centre: the grid must be built again.</summary>
    internal void StaticReshaped()
    {
        layoutChanged = true;
        staticsChanged = true;
    }

    /// <summary>Tells physics that a component marked <see cref="IMovesOwnObject"/> was added to or removed from an
    /// object that has live colliders, so they are sorted again into static and moving.</summary>
    internal void MovingBodiesChanged() => layoutChanged = true;

    void EnsureLayout()
    {
        if (!layoutChanged) return;
        layoutChanged = false;
        SortColliders();
        GroupMovingSolids();
        AssignBodyColliders();
        // Tested only after sorting, because SortColliders can set the flag itself.
        if (staticsChanged)
        {
            staticsChanged = false;
            grid.Rebuild(staticSolids);
            staticsVersion++;
            // Bodies fall asleep only while resting on statics, so the support of any sleeper may
            // just have gone.
            WakeAllBodies();
        }
    }

    void SortColliders()
    {
        staticSolids.Clear();
        movingSolids.Clear();
        triggers.Clear();
        foreach (var collider in colliders)
        {
            var before = collider.Role;
            // Disabled colliders are classified too, since CollidersChanged goes by their role.
            Classify(collider);
            if (!collider.Enabled) continue;
            if (before != collider.Role && !collider.IsTrigger && (before == ColliderRole.Static || collider.Role == ColliderRole.Static))
                staticsChanged = true;
            if (collider.IsTrigger) triggers.Add(collider);
            else if (collider.Role == ColliderRole.Static) staticSolids.Add(collider);
            else movingSolids.Add(collider);
        }
    }

    /// <summary>
    /// Walks from the collider up to the scene root. Owner keeps the nearest RigidBody, while
    /// MovingRoot is overwritten and ends as the topmost moving object: for a body under a
    /// CharacterMover's object, Owner is that body and MovingRoot the mover's object.
    /// </summary>
    static void Classify(Collider collider)
    {
        collider.Owner = null;
        collider.MovingRoot = null;
        for (var obj = collider.SceneObject; obj is not null; obj = obj.Parent)
        {
            foreach (var component in obj.Components)
            {
                if (component is RigidBody body) collider.Owner ??= body;
                if (component is RigidBody or CharacterMover or IMovesOwnObject) collider.MovingRoot = obj;
            }
        }
        collider.Role = collider.MovingRoot is null ? ColliderRole.Static : ColliderRole.Moving;
    }

    void AssignBodyColliders()
    {
        foreach (var body in bodies) body.Colliders.Clear();
        // Solids moved without a RigidBody have no owner and join no body.
        foreach (var collider in movingSolids)
            collider.Owner?.Colliders.Add(collider);
    }

    void WakeAllBodies()
    {
        foreach (var body in bodies) body.Wake();
    }
}
