namespace SchoolDay.Platform.Navigation;

/// <summary>The open list of a path search: surfaces by estimated total cost, cheapest first, with lowering of a
/// queued surface's cost. Sized once for the whole grid, so a search allocates nothing.</summary>
/// <remarks>Each entry keeps its key beside its surface, so a step of a sift reads one place. The entry past the
/// last is always infinite, so that sifting down picks the smaller child without asking whether the second one
/// exists, and without a branch, which the processor could not guess half of the time.</remarks>
internal sealed class SearchHeap
{
    readonly Entry[] entries;
    readonly int[] slot;
    int count;

    public SearchHeap(int capacity)
    {
        entries = new Entry[capacity + 1];
        slot = new int[capacity];
        Array.Fill(entries, Entry.Past);
    }

    public int Count => count;

    public void Clear()
    {
        Array.Fill(entries, Entry.Past, 0, count);
        count = 0;
    }

    public void Push(int item, float key)
    {
        slot[item] = count;
        Up(count++, new Entry(key, item));
    }

    /// <summary>Lowers the key of an item that is in the heap.</summary>
    public void Lower(int item, float key)
    {
        Up(slot[item], new Entry(key, item));
    }

    public int Pop()
    {
        int top = entries[0].Item;
        count--;
        var last = entries[count];
        entries[count] = Entry.Past;
        if (count > 0) Down(last);
        return top;
    }

    void Up(int index, Entry entry)
    {
        while (index > 0)
        {
            int parent = (index - 1) >> 1;
            var above = entries[parent];
            if (above.Key <= entry.Key) break;
            Place(index, above);
            index = parent;
        }
        Place(index, entry);
    }

    /// <summary>Sifts an entry down from the top.</summary>
    void Down(Entry entry)
    {
        var entries = this.entries;
        int index = 0;
        while (true)
        {
            int child = index * 2 + 1;
            if (child >= count) break;
            child += entries[child + 1].Key < entries[child].Key ? 1 : 0;
            var below = entries[child];
            if (below.Key >= entry.Key) break;
            Place(index, below);
            index = child;
        }
        Place(index, entry);
    }

    void Place(int index, Entry entry)
    {
        entries[index] = entry;
        slot[entry.Item] = index;
    }

    readonly record struct Entry(float Key, int Item)
    {
        public static readonly Entry Past = new(float.PositiveInfinity, NavigationMesh.None);
    }
}
