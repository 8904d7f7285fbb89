using System.Runtime.InteropServices;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Numbered items (the moving things of physics, the navigation agents) filed by the squares of ground their
/// boxes cover, so a test looks only at the items near it instead of every one of the scene. An item is moved
/// to other cells only when its box crosses a cell border; a box too large for the cells is kept aside and
/// offered to every query.
/// </summary>
/// <remarks>
/// Cells are hashed into a fixed number of buckets: a bucket may hold items of several far-apart cells, which
/// the caller's own test sorts out. Queries give each item once, in increasing order, the order of a plain scan,
/// so what is found near a box is gone through exactly as a scan of every item would.
/// </remarks>
internal sealed partial class CellHash(float cellSize)
{
    const int BucketBits = 12;
    const int MaxCellsPerItem = 16;

    readonly float inverseCellSize = 1f / cellSize;
    readonly List<int> oversized = [];
    CellSpan[] placed = [];
    int[] seen = [];
    int stamp;
    long oversizedAt;

    /// <summary>Empties the cells and makes room for items numbered below a count.</summary>
    public void Clear(int items)
    {
        ClearBuckets();
        oversized.Clear();
        if (placed.Length < items)
        {
            placed = new CellSpan[items];
            seen = new int[items];
        }
        Array.Fill(placed, CellSpan.None);
    }

    /// <summary>Files an item under the cells of its box, moving it only if that changed the cells it covers.</summary>
    public void Place(int item, Aabb bounds)
    {
        var span = CellSpan.Of(bounds, inverseCellSize);
        var old = placed[item];
        if (span == old) return;
        Unfile(item, old);
        placed[item] = span;
        File(item, span);
    }

    /// <summary>Adds, once each and in increasing order, the items filed in the cells a box covers; the caller
    /// still tests each one.</summary>
    public void Query(Aabb box, List<int> into)
    {
        Collect(box, into);
        Sort(into);
    }

    // Once each but in no set order.
    void Collect(Aabb box, List<int> into)
    {
        int mark = NextStamp();
        foreach (int item in oversized) Add(item, mark, into);
        var span = CellSpan.Of(box, inverseCellSize);
        if (span.Cells > BucketCount) AddAll(mark, into);
        else
            for (int x = span.X0; x <= span.X1; x++)
                for (int z = span.Z0; z <= span.Z1; z++)
                    for (int e = heads[Bucket(x, z)]; e >= 0; e = entries[e].Next) Add(entries[e].Item, mark, into);
    }

    /// <summary>Sets, in bits by item number, the bits of the items filed in the cells a box covers: for a caller
    /// that goes through many of them in increasing order, which the bits give without a sort.</summary>
    public void Mark(Aabb box, ulong[] bits)
    {
        foreach (int item in oversized) SetBit(bits, item);
        var span = CellSpan.Of(box, inverseCellSize);
        if (span.Cells > BucketCount)
        {
            for (int item = 0; item < placed.Length; item++)
                if (placed[item] != CellSpan.None) SetBit(bits, item);
        }
        else
            for (int x = span.X0; x <= span.X1; x++)
                for (int z = span.Z0; z <= span.Z1; z++)
                    for (int e = heads[Bucket(x, z)]; e >= 0; e = entries[e].Next) SetBit(bits, entries[e].Item);
    }

    static void SetBit(ulong[] bits, int item) => bits[item >> 6] |= 1UL << item;

    /// <summary>Whether a query for a box would find what one made earlier found: the box covers the same cells, and
    /// nothing was filed into or out of their buckets since (the moment of that query is kept in <paramref name="asOf"/>,
    /// its cells in <paramref name="span"/>; both are brought up to now).</summary>
    public bool Answers(Aabb box, ref CellSpan span, ref long asOf)
    {
        var now = CellSpan.Of(box, inverseCellSize);
        bool same = now == span && asOf >= clearedAt && asOf >= oversizedAt && now.Cells <= BucketCount && Quiet(now, asOf);
        span = now;
        asOf = edits;
        return same;
    }

    bool Quiet(CellSpan span, long asOf)
    {
        for (int x = span.X0; x <= span.X1; x++)
            for (int z = span.Z0; z <= span.Z1; z++)
                if (bucketEdits[Bucket(x, z)] > asOf) return false;
        return true;
    }

    /// <summary>Puts item numbers in increasing order. A query mostly finds a handful of items: an insertion sort
    /// beats the general one there.</summary>
    static void Sort(List<int> list)
    {
        if (list.Count > 32)
        {
            list.Sort();
            return;
        }
        var items = CollectionsMarshal.AsSpan(list);
        for (int i = 1; i < items.Length; i++)
        {
            int item = items[i], j = i - 1;
            for (; j >= 0 && items[j] > item; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    void Add(int item, int mark, List<int> into)
    {
        if (seen[item] == mark) return;
        seen[item] = mark;
        into.Add(item);
    }

    void AddAll(int mark, List<int> into)
    {
        for (int item = 0; item < placed.Length; item++)
            if (placed[item] != CellSpan.None) Add(item, mark, into);
    }

    void File(int item, CellSpan span)
    {
        if (span.Cells > MaxCellsPerItem)
        {
            oversized.Add(item);
            oversizedAt = ++edits;
        }
        else
            for (int x = span.X0; x <= span.X1; x++)
                for (int z = span.Z0; z <= span.Z1; z++) Link(Bucket(x, z), item);
    }

    void Unfile(int item, CellSpan span)
    {
        if (span == CellSpan.None) return;
        if (span.Cells > MaxCellsPerItem)
        {
            oversized.Remove(item);
            oversizedAt = ++edits;
        }
        else
            for (int x = span.X0; x <= span.X1; x++)
                for (int z = span.Z0; z <= span.Z1; z++) Unlink(Bucket(x, z), item);
    }

    int NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            stamp = 1;
        }
        return stamp;
    }
}
