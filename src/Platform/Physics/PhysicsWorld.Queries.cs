namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Candidate> queryHits = [];

    /// <summary>
    /// The first enabled collider along a ray, up to a distance. Colliders the ray starts inside are not hit.
    /// Triggers are passed through unless <paramref name="includeTriggers"/> is set.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        float length = direction.Length();
        if (!float.IsFinite(length) || length < 1e-9f || !(maxDistance >= 0f)) return false;
        direction /= length;
        EnsureLayout();
        RefreshGroups();
        float best = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        Collider? found = null;
        int item = grid.Raycast(origin, direction, ref best, out var normal);
        if (item >= 0) found = grid.ColliderAt(item);
        for (int g = 0; g < groupCount; g++)
        {
            var group = groups[g];
            if (group.Bounds.IsCrossedBy(origin, direction, best))
                found = CastAgainst(groupedSolids, group.Start, group.Count, origin, direction, ref best, ref normal) ?? found;
        }
        if (includeTriggers) found = CastAgainst(triggers, 0, triggers.Count, origin, direction, ref best, ref normal) ?? found;
        if (found is null) return false;
        hit = new RaycastHit(found, origin + direction * best, normal, best);
        return true;
    }

    /// <summary>How far from <paramref name="from"/> the first static collider (level geometry) lies on the way to
    /// <paramref name="to"/>; moving things (characters, loose bodies) are not seen.</summary>
    public bool CastStatics(Vector3 from, Vector3 to, out float distance)
    {
        var direction = to - from;
        distance = direction.Length();
        if (!float.IsFinite(distance) || distance < 1e-6f) return false;
        EnsureLayout();
        return grid.Raycast(from, direction / distance, ref distance, out _) >= 0;
    }

    /// <summary>The first solid collider between two points: what blocks a line of sight.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit) =>
        Raycast(from, to - from, Vector3.Distance(from, to), out hit);

    /// <summary>Adds to <paramref name="results"/> every enabled collider that overlaps a sphere.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = false)
    {
        EnsureLayout();
        RefreshGroups();
        var sphere = Shape.Round(center, center, radius);
        GatherSolids(sphere.Bounds, null, null, queryHits);
        foreach (ref var candidate in AsSpan(queryHits))
            if (ShapeContact.Between(sphere, candidate.Shape).Depth >= 0f) results.Add(candidate.Collider);
        queryHits.Clear();
        if (!includeTriggers) return;
        foreach (var trigger in triggers)
            if (trigger.IsParticipating && ShapeContact.Touch(sphere, trigger.CurrentShape, 0f, out var contact) && contact.Depth >= 0f)
                results.Add(trigger);
    }

    static Collider? CastAgainst(List<Collider> list, int start, int count, Vector3 origin, Vector3 direction, ref float best, ref Vector3 normal)
    {
        Collider? found = null;
        for (int i = start; i < start + count; i++)
        {
            var collider = list[i];
            if (!collider.IsParticipating) continue;
            ref readonly var shape = ref collider.CurrentShape;
            if (!ShapeRay.Cast(shape, origin, direction, best, out float distance, out var n)) continue;
            best = distance;
            normal = n;
            found = collider;
        }
        return found;
    }
}
