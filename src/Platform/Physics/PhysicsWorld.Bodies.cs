namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Contacts closer than this count as touching, so a resting body keeps one continuing contact.</summary>
    internal const float ContactSkin = 0.01f;

    // Normals at least this upright make a floor: friction acts there and a body may rest on it.
    const float FloorNormalY = 0.7f;
    const float Friction = 0.6f;
    const int MaxSubsteps = 64;
    // Landing on a sleeping body faster than this wakes it; resting on it, gaining a step of gravity each step, does not.
    const float WakeImpact = 0.5f;

    readonly List<Candidate> nearby = [];
    Shape[] bodyShapes = new Shape[4];

    /// <summary>What one body met during one step.</summary>
    struct BodyStep
    {
        public bool OnFloor;
        public bool OnMovingThing;
        public Vector3 FloorNormal;
    }

    /// <summary>Moves every awake body; false if none was awake, so nothing moved.</summary>
    bool SimulateBodies(float delta)
    {
        bool anyAwake = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsActiveAndEnabled || body.IsKinematic) continue;
            if (body.IsSleeping) body.WakeIfMoved();
            if (body.IsSleeping) continue;
            if (body.WokeUp) WakeNeighbours(body);
            Simulate(body, delta);
            anyAwake = true;
        }
        ForgetEndedContacts();
        return anyAwake;
    }

    void Simulate(RigidBody body, float delta)
    {
        var velocity = body.Velocity;
        if (body.UseGravity) velocity += Gravity * delta;
        float thickness = CaptureBodyShapes(body);
        int substeps = Substeps(body, velocity.Length() * delta, thickness);
        var offset = Vector3.Zero;
        var step = new BodyStep();
        for (int s = 0; s < substeps; s++)
        {
            offset += velocity * (delta / substeps);
            ResolveContacts(body, ref offset, ref velocity, ref step);
        }
        body.Transform.Position += offset;
        if (step.OnFloor) velocity = ApplyFriction(velocity, step.FloorNormal, delta);
        body.SetSimulatedVelocity(velocity);
        body.UpdateRest(delta, step.OnFloor && !step.OnMovingThing);
    }

    /// <summary>Copies the world shapes of the body's colliders and returns the thinnest of them.</summary>
    float CaptureBodyShapes(RigidBody body)
    {
        if (bodyShapes.Length < body.Colliders.Count) bodyShapes = new Shape[body.Colliders.Count * 2];
        float thickness = float.MaxValue;
        for (int k = 0; k < body.Colliders.Count; k++)
        {
            bodyShapes[k] = body.Colliders[k].CurrentShape;
            thickness = MathF.Min(thickness, bodyShapes[k].Thickness);
        }
        return thickness;
    }

    /// <summary>Cuts the step so that no part moves past the middle of anything it could hit: half the body's own
    /// thickness for continuous detection; for discrete, half of that thickness plus a tenth of a unit of floor.</summary>
    static int Substeps(RigidBody body, float travel, float thickness)
    {
        if (thickness == float.MaxValue) return 1;
        float longest = body.Detection == CollisionDetection.Continuous ? thickness * 0.4f : (thickness + 0.1f) * 0.45f;
        return Math.Clamp((int)MathF.Ceiling(travel / MathF.Max(longest, 1e-4f)), 1, MaxSubsteps);
    }

    void ResolveContacts(RigidBody body, ref Vector3 offset, ref Vector3 velocity, ref BodyStep step)
    {
        for (int k = 0; k < body.Colliders.Count; k++)
        {
            var shape = bodyShapes[k].Translated(offset);
            GatherSolids(shape.Bounds.Expanded(ContactSkin), body, null, nearby);
            foreach (ref var candidate in AsSpan(nearby))
            {
                if (!ShapeContact.Touch(shape, candidate.Shape, ContactSkin, out var contact)) continue;
                var push = contact.Normal * MathF.Max(0f, contact.Depth);
                offset += push;
                shape = shape.Translated(push);
                float approach = Vector3.Dot(velocity, contact.Normal);
                velocity -= contact.Normal * MathF.Min(0f, approach);
                NoteSupport(candidate.Collider, contact.Normal, -approach, ref step);
                NoteContact(body, body.Colliders[k], candidate.Collider, contact.Normal, velocity);
            }
        }
        // Left filled, the buffer would keep this scene's colliders after it is unloaded.
        nearby.Clear();
    }

    /// <summary>Notes what the body stands on. A sleeping body holds still like a static one, and only a real
    /// blow wakes it; standing on anything else that moves keeps the body awake.</summary>
    static void NoteSupport(Collider other, Vector3 normal, float impact, ref BodyStep step)
    {
        var sleeper = other.Owner is { IsSleeping: true, IsKinematic: false } body ? body : null;
        if (sleeper is not null && impact > WakeImpact) sleeper.Wake();
        if (normal.Y < FloorNormalY) return;
        step.OnFloor = true;
        step.FloorNormal = normal;
        if (other.Role != ColliderRole.Static && sleeper is null) step.OnMovingThing = true;
    }

    /// <summary>Sliding on a floor loses speed along it as dry friction would, down to a stop.</summary>
    Vector3 ApplyFriction(Vector3 velocity, Vector3 normal, float delta)
    {
        var along = velocity - normal * Vector3.Dot(velocity, normal);
        float speed = along.Length();
        if (speed < 1e-6f) return velocity;
        float loss = Friction * Gravity.Length() * delta;
        return velocity - along * (MathF.Min(speed, loss) / speed);
    }
}
