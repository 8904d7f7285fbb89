namespace SchoolDay.Platform.Physics;

/// <summary>
/// What one trigger held in the last step it was tested and what it holds in this one, each with the slot of its
/// pair and the group and group version it was found in. Things are found in much the same order every step, so
/// the search for one found last time starts just after the one found before it.
/// </summary>
internal sealed class TriggerContents
{
    // The collider found is the other of the pair in the slot: an entry holding no reference is cheaper to add.
    public readonly record struct Entry(int Slot, int Group, int GroupVersion);

    List<Entry> previous = [];
    List<Entry> current = [];
    long testedStep = -1;
    int testedBuild = -1;
    string testedDetects = "";
    int cursor;
    int recalled;

    /// <summary>Starts a step's test. What the trigger held counts only if it was tested in the step just before:
    /// had it not been, its pairs left then. True if it was, with the very shape and tag it has now.</summary>
    public bool Begin(long step, int shapeBuild, string detects)
    {
        (previous, current) = (current, previous);
        current.Clear();
        bool tested = testedStep == step - 1;
        if (!tested) previous.Clear();
        bool unchanged = tested && testedBuild == shapeBuild && testedDetects == detects;
        testedStep = step;
        testedBuild = shapeBuild;
        testedDetects = detects;
        cursor = 0;
        recalled = 0;
        return unchanged;
    }

    /// <summary>The slot of the pair with a collider found in the last step, or -1 if it was not in the trigger then.</summary>
    public int SlotOf(Collider other, TriggerPairTable pairs)
    {
        for (int n = 0, i = cursor; n < previous.Count; n++, i = i + 1 == previous.Count ? 0 : i + 1)
        {
            if (!ReferenceEquals(pairs.OtherAt(previous[i].Slot), other)) continue;
            cursor = i + 1 == previous.Count ? 0 : i + 1;
            return previous[i].Slot;
        }
        return -1;
    }

    /// <summary>Where, among the last step's finds, those of a group at the same version lie: none if the group
    /// changed or held nothing then. Asked in increasing group order, as the finds were made.</summary>
    public (int Start, int Count) Recall(int group, int version)
    {
        while (recalled < previous.Count && previous[recalled].Group < group) recalled++;
        int start = recalled;
        while (recalled < previous.Count && previous[recalled].Group == group) recalled++;
        return start < recalled && previous[start].GroupVersion == version ? (start, recalled - start) : (0, 0);
    }

    public Entry Previous(int index) => previous[index];

    /// <summary>The groups the cells gave for this trigger's box when last asked, with what the cells need to tell
    /// whether they would give the same again.</summary>
    public readonly List<int> Near = [];
    public CellSpan NearSpan = CellSpan.None;
    public long NearAsOf = long.MinValue;

    public void Add(Entry entry) => current.Add(entry);
}
