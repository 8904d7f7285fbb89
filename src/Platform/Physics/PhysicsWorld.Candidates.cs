using System.Runtime.InteropServices;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> groupedSolids = [];
    // The shapes of the grouped solids, in their order, as the triggers last took them (see ShapesOf).
    Shape[] groupedShapes = [];
    readonly List<int> gridHits = [];
    readonly List<MovingGroup> groups = [];
    // Up to this many moving things, going through all of them costs less than keeping them in cells.
    const int FewGroups = 32;

    // About a person's width: in a crowd, few others share a cell.
    readonly CellHash cells = new(1f);
    readonly List<int> nearGroups = [];
    // The list the last NearGroups answered in.
    List<int> near = [];
    int groupCount;
    bool groupsInCells;

    /// <summary>Counts the changes of any live collider's proportions: while it stands still, no group need add up
    /// its parts' own counts to see whether one was reshaped.</summary>
    internal int ShapeEdits;

    /// <summary>Orders the moving solids by the thing they belong to, one group per moving root.</summary>
    void GroupMovingSolids()
    {
        groupedSolids.Clear();
        groupCount = 0;
        groupings++;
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
        if (groupedShapes.Length < groupedSolids.Count) groupedShapes = new Shape[groupedSolids.Count];
        // Groups left over from a busier frame would keep their roots, and an unloaded scene with them.
        for (int g = groupCount; g < groups.Count && groups[g].Root is not null; g++) groups[g].Release();
        groupsInCells = groupCount > FewGroups;
        cells.Clear(groupCount);
        for (int g = 0; g < groupCount && groupsInCells; g++) cells.Place(g, groups[g].Bounds);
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
            var group = groups[g];
            int version = group.Version;
            if (group.Refresh(groupedSolids, ShapeEdits))
            {
                // A group at the same version has the same box, and so the same cells.
                if (groupsInCells && group.Version != version) cells.Place(g, group.Bounds);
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
        for (int k = 0, count = NearGroups(box); k < count; k++)
        {
            var group = groups[GroupNear(k)];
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

    /// <summary>How many groups may be near a box, for a test to go through with <see cref="GroupNear"/> in the order
    /// of the groups: those filed in the cells the box covers, or every group when there are few.</summary>
    int NearGroups(Aabb box)
    {
        near = nearGroups;
        if (!groupsInCells) return groupCount;
        nearGroups.Clear();
        cells.Query(box, nearGroups);
        return nearGroups.Count;
    }

    /// <summary>As <see cref="NearGroups(Aabb)"/> for a trigger's box, whose last answer is kept with the trigger: a
    /// trigger still in the same cells, among groups none of which was filed again there, needs no new query.</summary>
    int NearGroups(Aabb box, TriggerContents contents)
    {
        if (!groupsInCells) return NearGroups(box);
        near = contents.Near;
        if (!cells.Answers(box, ref contents.NearSpan, ref contents.NearAsOf))
        {
            near.Clear();
            cells.Query(box, near);
        }
        return near.Count;
    }

    int GroupNear(int k) => groupsInCells ? near[k] : k;

    static Span<Candidate> AsSpan(List<Candidate> list) => CollectionsMarshal.AsSpan(list);
}
