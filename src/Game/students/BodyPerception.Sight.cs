namespace SchoolDay.Game.Students;

// Whether a body is in view: within reach, inside the cone, and nothing of the level in between.
public sealed partial class BodyPerception
{
    // Enough to pass through the student's own capsule and limbs on the way out of its eyes.
    const int MaxPasses = 16;
    const float PastHit = 0.01f;

    bool Sees(SceneObject part, SceneObject body)
    {
        if (!part.ActiveInHierarchy) return false;
        var toPart = part.Position - Transform.Position;
        if (toPart.Length() >= ViewDistance || !InCone(toPart)) return false;
        return InClearSight(part.Position + Vector3.UnitY * AimHeight, body);
    }

    bool InCone(Vector3 toPart)
    {
        var flat = new Vector2(toPart.X, toPart.Z);
        if (flat.LengthSquared() < 1e-6f) return true;
        var forward = Transform.Forward;
        var ahead = new Vector2(forward.X, forward.Z);
        if (ahead.LengthSquared() < 1e-6f) return false;
        float cosine = Vector2.Dot(Vector2.Normalize(flat), Vector2.Normalize(ahead));
        return cosine >= MathF.Cos(HalfAngle * MathF.PI / 180f);
    }

    // The first thing on the line that is not the student itself decides: the body (seen) or anything else (hidden).
    bool InClearSight(Vector3 target, SceneObject body)
    {
        var from = Transform.Position + Vector3.UnitY * EyeHeight;
        var along = Vector3.Normalize(target - from);
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            if (!World.Physics.Linecast(from, target, out var hit)) return true;
            var owner = hit.Collider.SceneObject;
            if (IsWithin(owner, body)) return true;
            if (!IsWithin(owner, SceneObject)) return false;
            from = hit.Point + along * PastHit;
        }
        return false;
    }
}
