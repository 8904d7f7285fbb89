namespace SchoolDay.Platform.Physics;

/// <summary>
/// What one trigger held in the last step it was tested and what it holds in this one, each with the slot of its
/// pair. Things are found in much the same order every step, so the search for one found last time starts
/// just after the one found before it.
/// </summary>
internal sealed class TriggerContents
{
    readonly record struct Entry(Collider Other, int Slot);

    List<Entry> previous = [];
    List<Entry> current = [];
    long testedStep = -1;
    int cursor;

    /// <summary>Starts a step's test. What the trigger held counts only if it was tested in the step just before:
    /// had it not been, its pairs left then.</summary>
    public void Begin(long step)
    {
        (previous, current) = (current, previous);
        current.Clear();
        if (testedStep != step - 1) previous.Clear();
        testedStep = step;
        cursor = 0;
    }

    /// <summary>The slot of the pair with a collider found in the last step, or -1 if it was not in the trigger then.</summary>
    public int SlotOf(Collider other)
    {
        for (int n = 0, i = cursor; n < previous.Count; n++, i = i + 1 == previous.Count ? 0 : i + 1)
        {
            if (!ReferenceEquals(previous[i].Other, other)) continue;
            cursor = i + 1 == previous.Count ? 0 : i + 1;
            return previous[i].Slot;
        }
        return -1;
    }

    public void Add(Collider other, int slot) => current.Add(new Entry(other, slot));
}
