namespace SchoolDay.Platform.Navigation;

/// <summary>The open list of a path search: surfaces by estimated total cost, cheapest first, with lowering of a
/// queued surface's cost. Sized once for the whole grid, so a search allocates nothing.</summary>
internal sealed class SearchHeap(int capacity)
{
    readonly int[] items = new int[capacity];
    readonly float[] keys = new float[capacity];
    readonly int[] slot = new int[capacity];
    int count;

    public int Count => count;

    public void Clear() => count = 0;

    public void Push(int item, float key)
    {
        items[count] = item;
        keys[count] = key;
        slot[item] = count;
        Up(count++);
    }

    /// <summary>Lowers the key of an item that is in the heap.</summary>
    public void Lower(int item, float key)
    {
        int index = slot[item];
        keys[index] = key;
        Up(index);
    }

    public int Pop()
    {
        int top = items[0];
        count--;
        if (count > 0)
        {
            Place(0, items[count], keys[count]);
            Down(0);
        }
        return top;
    }

    void Up(int index)
    {
        int item = items[index];
        float key = keys[index];
        while (index > 0)
        {
            int parent = (index - 1) / 2;
            if (keys[parent] <= key) break;
            Place(index, items[parent], keys[parent]);
            index = parent;
        }
        Place(index, item, key);
    }

    void Down(int index)
    {
        int item = items[index];
        float key = keys[index];
        while (true)
        {
            int child = index * 2 + 1;
            if (child >= count) break;
            if (child + 1 < count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            Place(index, items[child], keys[child]);
            index = child;
        }
        Place(index, item, key);
    }

    void Place(int index, int item, float key)
    {
        items[index] = item;
        keys[index] = key;
        slot[item] = index;
    }
}
