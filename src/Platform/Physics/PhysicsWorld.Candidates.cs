using System.Runtime.InteropServices;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> groupedSolids = [];
    readonly List<int> gridHits = [];
    MovingGroup[] groups = [];
    int groupCount;

    /// <summary>Orders the moving solids by the thing they belong to, one group per moving root.</summary>
    void GroupMovingSolids()
    {
        groupedSolids.Clear();
        groupCount = 0;
        foreach (var collider in movingSolids)
        {
            if (FindGroup(collider.MovingRoot!) >= 0) continue;
            if (groupCount == groups.Length) Array.Resize(ref groups, Math.Max(8, groupCount * 2));
            ref var group = ref groups[groupCount++];
            group = new MovingGroup { Root = collider.MovingRoot!, Start = groupedSolids.Count };
            foreach (var member in movingSolids)
                if (ReferenceEquals(member.MovingRoot, group.Root)) groupedSolids.Add(member);
            group.Count = groupedSolids.Count - group.Start;
        }
    }

    int FindGroup(SceneObject root)
    {
        for (int g = 0; g < groupCount; g++)
            if (ReferenceEquals(groups[g].Root, root)) return g;
        return -1;
    }

    /// <summary>Brings every group's box up to date with where its colliders are now.</summary>
    void RefreshGroups()
    {
        for (int g = 0; g < groupCount; g++) RefreshGroup(ref groups[g]);
    }

    void RefreshGroup(ref MovingGroup group)
    {
        var bounds = groupedSolids[group.Start].CurrentShape.Bounds;
        for (int i = 1; i < group.Count; i++)
            bounds = bounds.Union(groupedSolids[group.Start + i].CurrentShape.Bounds);
        group.Bounds = bounds;
    }

    /// <summary>
    /// Collects the enabled solid colliders whose bounds overlap a box: statics from the grid, moving ones by
    /// their groups. Colliders carried by <paramref name="ownBody"/> or belonging to <paramref name="ownRoot"/> are left out.
    /// </summary>
    internal void GatherSolids(Aabb box, RigidBody? ownBody, SceneObject? ownRoot, List<Candidate> into)
    {
        into.Clear();
        gridHits.Clear();
        grid.Query(box, gridHits);
        foreach (int item in gridHits)
            into.Add(new Candidate { Collider = grid.ColliderAt(item), Shape = grid.ShapeAt(item) });
        for (int g = 0; g < groupCount; g++)
        {
            ref var group = ref groups[g];
            if ((ownRoot is not null && ReferenceEquals(group.Root, ownRoot)) || !group.Bounds.Overlaps(box)) continue;
            for (int i = group.Start; i < group.Start + group.Count; i++)
            {
                var collider = groupedSolids[i];
                if (ownBody is not null && ReferenceEquals(collider.Owner, ownBody)) continue;
                ref readonly var shape = ref collider.CurrentShape;
                if (shape.Bounds.Overlaps(box)) into.Add(new Candidate { Collider = collider, Shape = shape });
            }
        }
    }

    static Span<Candidate> AsSpan(List<Candidate> list) => CollectionsMarshal.AsSpan(list);
}
