namespace SchoolDay.Platform.Physics;

/// <summary>
/// The moving things, by their place among the groups and in that order, that hold a part carrying one tag, as
/// worked out at a count of tag changes and of groupings: it holds while neither count has moved.
/// </summary>
internal sealed class TagHolders
{
    int tagEdits = -1;
    int groupings = -1;

    public List<int> Groups { get; } = [];

    public bool IsCurrent(int tagEditsNow, int groupingsNow) => tagEdits == tagEditsNow && groupings == groupingsNow;

    public void Taken(int tagEditsNow, int groupingsNow)
    {
        tagEdits = tagEditsNow;
        groupings = groupingsNow;
    }
}
