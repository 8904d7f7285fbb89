namespace SchoolDay.Platform.Physics;

// The buckets are chains of entries in one pool, so filing and unfiling in steady state allocate nothing:
// the pool only grows, and only when more entries are filed at once than ever before.
internal sealed partial class CellHash
{
    const int BucketCount = 1 << BucketBits;

    struct Entry
    {
        public int Item;
        public int Next;
    }

    readonly int[] heads = NewHeads();
    // When each bucket last had an entry filed into or out of it, counted in edits of the whole hash.
    readonly long[] bucketEdits = new long[BucketCount];
    long edits;
    long clearedAt;
    Entry[] entries = new Entry[64];
    int used;
    int free = -1;

    static int[] NewHeads()
    {
        var heads = new int[BucketCount];
        Array.Fill(heads, -1);
        return heads;
    }

    static int Bucket(int x, int z) => (int)(((uint)x * 73856093u ^ (uint)z * 19349663u) >> (32 - BucketBits));

    void ClearBuckets()
    {
        clearedAt = ++edits;
        Array.Fill(heads, -1);
        used = 0;
        free = -1;
    }

    void Link(int bucket, int item)
    {
        int e = TakeEntry();
        entries[e] = new Entry { Item = item, Next = heads[bucket] };
        heads[bucket] = e;
        bucketEdits[bucket] = ++edits;
    }

    void Unlink(int bucket, int item)
    {
        for (ref int at = ref heads[bucket]; at >= 0; at = ref entries[at].Next)
        {
            if (entries[at].Item != item) continue;
            int e = at;
            at = entries[e].Next;
            bucketEdits[bucket] = ++edits;
            entries[e].Next = free;
            free = e;
            return;
        }
    }

    int TakeEntry()
    {
        if (free >= 0)
        {
            int e = free;
            free = entries[e].Next;
            return e;
        }
        if (used == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        return used++;
    }
}
