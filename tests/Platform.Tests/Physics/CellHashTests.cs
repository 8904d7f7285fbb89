/*
 * Checks a CellHash with cells one unit wide against a plain scan of the same boxes. A test clears
 * the hash for a number of items, places each box under its index, then asks which indices lie
 * near a box, as a list through Query or as bits through Mark. An answer may hold extra items, so
 * the tests either filter with OverOneAnother or use raw answers whose extras are known. The last
 * test checks when Answers lets a kept answer stand.
 */
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Tests.Physics;

public class CellHashTests
{
    static Aabb Box(float x, float z, float half) => Aabb.FromCenter(new(x, 0, z), new(half, 1, half));

    /// <summary>
    /// Touching edges count as over. Height is left out, and any comparison with NaN is false, so a
    /// box with NaN edges is over nothing here.
    /// </summary>
    static bool OverOneAnother(Aabb a, Aabb b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    static List<int> Query(CellHash cells, Aabb box)
    {
        var found = new List<int>();
        cells.Query(box, found);
        return found;
    }

    /// <summary>Every item over the box is found, once, in increasing order; what else comes is the caller's to test.</summary>
    static void AssertFindsAll(CellHash cells, Aabb[] items, Aabb box)
    {
        var found = Query(cells, box);
        for (int i = 0; i < items.Length; i++)
            if (OverOneAnother(items[i], box)) Assert.Contains(i, found);
        // Strictly rising indices prove the order and rule out duplicates in one pass; Mark must
        // then name the very same items, extras included.
        for (int k = 1; k < found.Count; k++) Assert.True(found[k - 1] < found[k], $"order at {k}: {string.Join(",", found)}");
        Assert.Equal(found, Marked(cells, box, items.Length));
    }

    static List<int> Marked(CellHash cells, Aabb box, int items)
    {
        // Rounds up to whole 64-bit words: 60 items take one word, 65 would take two. The read
        // below can shift by i itself because C# uses only the low six bits of the count, so item
        // 65 is bit 1 of word 1.
        var bits = new ulong[(items + 63) / 64];
        cells.Mark(box, bits);
        return Enumerable.Range(0, items).Where(i => (bits[i >> 6] & (1UL << i)) != 0).ToList();
    }

    // Item 0 ends just short of the border at x = 1, item 1 starts on it, item 2 straddles the border at z = -1.
    public static TheoryData<string, float, float, float, int[]> BorderQueries => new()
    {
        { "left of the border", 0.5f, 0.5f, 0.2f, [0] },
        { "touching the border from the right", 1.2f, 0.5f, 0.2f, [1] },
        { "across the border", 1f, 0.5f, 0.1f, [0, 1] },
        { "on the far side of a negative border", 3.5f, -1.4f, 0.2f, [2] },
        { "nowhere near", 10f, 10f, 0.5f, [] },
    };

    [Theory]
    [MemberData(nameof(BorderQueries))]
    public void Items_each_side_of_a_cell_border_are_found_by_the_boxes_over_them(string name, float x, float z, float half, int[] expected)
    {
        var items = new[] { new Aabb(new(0.2f, 0, 0.2f), new(0.99f, 1, 0.8f)), new Aabb(new(1f, 0, 0.2f), new(1.6f, 1, 0.8f)), Box(3.5f, -1f, 0.3f) };
        var cells = new CellHash(1f);
        cells.Clear(items.Length);
        for (int i = 0; i < items.Length; i++) cells.Place(i, items[i]);

        var box = Box(x, z, half);
        // Extras are dropped before comparing. For the box at x = 1 with half 0.1, spanning 0.9 to
        // 1.1, both item 0 (ends at 0.99) and item 1 (starts at 1) remain.
        var near = Query(cells, box).Where(i => OverOneAnother(items[i], box)).ToArray();

        Assert.True(expected.SequenceEqual(near), $"{name}: found {string.Join(",", near)}");
    }

    [Fact]
    public void A_crowd_moving_across_cells_is_always_found_like_a_scan_of_every_item()
    {
        var random = new Random(7);
        var items = new Aabb[60];
        var cells = new CellHash(1f);
        cells.Clear(items.Length);
        for (int round = 0; round < 200; round++)
        {
            // Small steps cross borders now and then; an item now and then jumps far, or grows past the cells' size.
            for (int i = 0; i < items.Length; i++)
            {
                // Round 0 must take a random spot, since items[i] is still a default box then.
                // Later steps are at most 0.3 along each axis.
                var center = round == 0 || random.Next(10) == 0 ? new Vector3(random.NextSingle() * 20 - 10, 0, random.NextSingle() * 20 - 10)
                    : items[i].Center + new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 0.6f;
                float half = i % 20 == 0 ? 3f : 0.3f;
                items[i] = Aabb.FromCenter(center, new(half, 1, half));
                cells.Place(i, items[i]);
            }
            AssertFindsAll(cells, items, Box(random.NextSingle() * 20 - 10, random.NextSingle() * 20 - 10, random.NextSingle() * 2));
        }
    }

    [Fact]
    public void An_item_moved_away_is_no_longer_filed_where_it_was_and_clearing_forgets_every_item()
    {
        var cells = new CellHash(1f);
        cells.Clear(2);
        cells.Place(0, Box(0.5f, 0.5f, 0.2f));
        cells.Place(1, Box(5.5f, 5.5f, 0.2f));

        cells.Place(0, Box(5.5f, 0.5f, 0.2f));

        // Asked without the OverOneAnother filter: item 0 must not even turn up as an extra where
        // it used to be.
        Assert.Empty(Query(cells, Box(0.5f, 0.5f, 0.3f)));
        Assert.Equal([0], Query(cells, Box(5.5f, 0.5f, 0.3f)));
        cells.Clear(2);
        Assert.Empty(Query(cells, Box(5.5f, 5.5f, 0.3f)));
        Assert.Empty(Query(cells, Box(0, 0, 1000f)));
    }

    [Fact]
    public void A_box_that_is_huge_or_not_finite_is_found_by_every_query_and_a_huge_query_finds_every_item()
    {
        var cells = new CellHash(1f);
        cells.Clear(3);
        cells.Place(0, Box(0.5f, 0.5f, 0.2f));
        cells.Place(1, Box(0, 0, 500f));
        // An overlap test would drop this box, as comparisons with NaN fail; the hash has to
        // return it for every query instead.
        cells.Place(2, new Aabb(new(float.NaN, 0, 0), new(float.NaN, 1, 1)));

        Assert.Equal([1, 2], Query(cells, Box(-80f, 40f, 0.1f)));
        Assert.Equal([0, 1, 2], Query(cells, Box(0, 0, 1e6f)));
        Assert.Equal([0, 1, 2], Query(cells, new Aabb(new(float.NegativeInfinity), new(float.PositiveInfinity))));
        Assert.Equal([1, 2], Marked(cells, Box(-80f, 40f, 0.1f), 3));
        Assert.Equal([0, 1, 2], Marked(cells, Box(0, 0, 1e6f), 3));
    }

    [Fact]
    public void A_kept_answer_is_taken_again_only_while_a_new_query_would_give_the_same()
    {
        var random = new Random(11);
        var items = new Aabb[40];
        var cells = new CellHash(1f);
        cells.Clear(items.Length);
        // Twelve askers drift as the items do; each keeps the answer it was last given.
        var askers = new Aabb[12];
        var kept = new List<int>[askers.Length];
        var spans = new CellSpan[askers.Length];
        var asOf = new long[askers.Length];
        int taken = 0;
        for (int round = 0; round < 300; round++)
        {
            if (round == 150) cells.Clear(items.Length);
            for (int i = 0; i < items.Length; i++)
            {
                // Most stand still; some creep, a few jump, and one grows past the cells' size now and then.
                var center = round == 0 || random.Next(40) == 0 ? new Vector3(random.NextSingle() * 12 - 6, 0, random.NextSingle() * 12 - 6)
                    : items[i].Center + (random.Next(4) == 0 ? new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 0.1f : Vector3.Zero);
                float half = i == 0 && round % 50 > 40 ? 3f : 0.3f;
                items[i] = Aabb.FromCenter(center, new(half, 1, half));
                cells.Place(i, items[i]);
            }
            for (int a = 0; a < askers.Length; a++)
            {
                askers[a] = round == 0 ? Box(random.NextSingle() * 12 - 6, random.NextSingle() * 12 - 6, 0.6f)
                    : Aabb.FromCenter(askers[a].Center + new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 0.05f, new(0.6f, 1, 0.6f));
                // With no span and the lowest possible stamp, the first question must come back
                // false, as kept[a] is still null.
                if (round == 0) (spans[a], asOf[a]) = (CellSpan.None, long.MinValue);
                // Asked before the fresh query, with the span and stamp carried over from the
                // asker's last round. True claims that kept[a] still stands, which the fresh
                // answer then checks.
                bool same = cells.Answers(askers[a], ref spans[a], ref asOf[a]);
                var fresh = Query(cells, askers[a]);
                if (same)
                {
                    Assert.Equal(fresh, kept[a]);
                    taken++;
                }
                kept[a] = fresh;
            }
        }
        // 12 askers over 300 rounds ask 3,600 times. The lower bound matters because an Answers
        // that said no each time would never reach the comparison above.
        Assert.InRange(taken, 1000, 3600);
    }
}
