using System.Runtime.InteropServices;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> groupedSolids = [];
    readonly List<int> gridHits = [];
    readonly List<MovingGroup> groups = [];
    // About a person's width: in a crowd, few others share a cell.
    readonly CellHash cells = new(1f);
    readonly List<int> nearGroups = [];
    int groupCount;

    /// <summary>Orders the moving solids by the thing they belong to, one group per moving root.</summary>
    void GroupMovingSolids()
    {
        groupedSolids.Clear();
        groupCount = 0;
        foreach (var collider in movingSolids)
        {
            if (FindGroup(collider.MovingRoot!) >= 0) continue;
            if (groupCount == groups.Count) groups.Add(new MovingGroup());
            var group = groups[groupCount++];
            group.Reset(collider.MovingRoot!, groupedSolids.Count);
            foreach (var member in movingSolids)
                if (ReferenceEquals(member.MovingRoot, group.Root)) groupedSolids.Add(member);
            group.Count = groupedSolids.Count - group.Start;
        }
        // Groups left over from a busier frame would keep their roots, and an unloaded scene with them.
        for (int g = groupCount; g < groups.Count && groups[g].Root is not null; g++) groups[g].Release();
        cells.Clear(groupCount);
        for (int g = 0; g < groupCount; g++) cells.Place(g, groups[g].Bounds);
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
        for (int g = 0; g < groupCount; g++)
        {
            if (groups[g].Refresh(groupedSolids))
            {
                cells.Place(g, groups[g].Bounds);
                continue;
            }
            // A part was moved out from under its thing: sort everything again.
            layoutChanged = true;
            EnsureLayout();
            g = -1;
        }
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
        NearGroups(box);
        foreach (int g in nearGroups)
        {
            var group = groups[g];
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

    /// <summary>The groups filed in the cells a box covers, in the order of the groups, for a test to go through.</summary>
    void NearGroups(Aabb box)
    {
        nearGroups.Clear();
        cells.Query(box, nearGroups);
    }

    static Span<Candidate> AsSpan(List<Candidate> list) => CollectionsMarshal.AsSpan(list);
}
