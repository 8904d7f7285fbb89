namespace SchoolDay.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly Dictionary<string, TagHolders> holdersByTag = [];

    // Counts the times the moving solids were sorted into groups.
    int groupings;

    /// <summary>The groups, in their order, that hold a part carrying the tag: a volume bound to the player looks at
    /// the player's thing alone, not at the crowd around it. Worked out again only after a tag or the groups changed.</summary>
    List<int> GroupsHolding(string tag)
    {
        if (!holdersByTag.TryGetValue(tag, out var holders)) holdersByTag[tag] = holders = new TagHolders();
        if (holders.IsCurrent(world.TagEdits, groupings)) return holders.Groups;
        holders.Groups.Clear();
        for (int g = 0; g < groupCount; g++)
            if (Holds(groups[g], tag)) holders.Groups.Add(g);
        holders.Taken(world.TagEdits, groupings);
        return holders.Groups;
    }

    bool Holds(MovingGroup group, string tag)
    {
        for (int i = group.Start; i < group.Start + group.Count; i++)
            if (groupedSolids[i].SceneObject.Tag == tag) return true;
        return false;
    }
}
