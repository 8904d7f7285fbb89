using System.Numerics;
using System.Runtime.Intrinsics;

namespace SchoolDay.Platform.Navigation;

// The agents going faster than the cruise are gone through one by one for every agent: in a dense crowd a tenth
// of them can be pushed past it at once. Where they stand and how fast they go are kept side by side, in slots of
// their own, so that eight of them are tested at once with the very operations of the test for one.
internal sealed partial class AgentNeighbours
{
    int[] fastSlot = [];
    int[] fastAgent = [];
    float[] fastX = [], fastZ = [], fastSpeed = [];
    int fastCount;

    void ForgetSpeeds(int count)
    {
        fastCount = 0;
        if (fastSlot.Length < count)
        {
            fastSlot = new int[count];
            fastAgent = new int[count];
            fastX = new float[count];
            fastZ = new float[count];
            fastSpeed = new float[count];
        }
        Array.Fill(fastSlot, -1);
    }

    /// <summary>Gives the agent of that place a slot among the fast ones, with where it stands now, while it goes
    /// faster than the cruise, and takes it back when it no longer does.</summary>
    void FileBySpeed(int index)
    {
        int slot = fastSlot[index];
        if (!(speeds[index] > Cruise))
        {
            if (slot >= 0) FreeSlot(index, slot);
            return;
        }
        if (slot < 0)
        {
            slot = fastSlot[index] = fastCount++;
            fastAgent[slot] = index;
        }
        (fastX[slot], fastZ[slot], fastSpeed[slot]) = (ground[index].X, ground[index].Y, speeds[index]);
    }

    void FreeSlot(int index, int slot)
    {
        int last = --fastCount;
        int moved = fastAgent[last];
        (fastAgent[slot], fastX[slot], fastZ[slot], fastSpeed[slot]) = (moved, fastX[last], fastZ[last], fastSpeed[last]);
        fastSlot[moved] = slot;
        fastSlot[index] = -1;
    }

    /// <summary>Marks the fast agents within the reach their own speed gives.</summary>
    void MarkFast((float Standing, float PerSpeed) reach, Vector2 here)
    {
        int slot = Vector256.IsHardwareAccelerated ? MarkFastEight(reach, here) : 0;
        for (; slot < fastCount; slot++)
        {
            float limit = reach.Standing + reach.PerSpeed * fastSpeed[slot] + Slack;
            float x = fastX[slot] - here.X, z = fastZ[slot] - here.Y;
            int index = fastAgent[slot];
            marks[index >> 6] |= (x * x + z * z <= limit * limit ? 1UL : 0UL) << index;
        }
    }

    // The same test for eight fast agents at a time, lane by lane the same operations in the same order; returns
    // the first slot left.
    int MarkFastEight((float Standing, float PerSpeed) reach, Vector2 here)
    {
        var standing = Vector256.Create(reach.Standing);
        var perSpeed = Vector256.Create(reach.PerSpeed);
        var slack = Vector256.Create(Slack);
        var hereX = Vector256.Create(here.X);
        var hereZ = Vector256.Create(here.Y);
        int slot = 0;
        for (; slot + Vector256<float>.Count <= fastCount; slot += Vector256<float>.Count)
        {
            var limit = standing + perSpeed * Vector256.Create<float>(fastSpeed.AsSpan(slot)) + slack;
            var x = Vector256.Create<float>(fastX.AsSpan(slot)) - hereX;
            var z = Vector256.Create<float>(fastZ.AsSpan(slot)) - hereZ;
            uint hits = Vector256.LessThanOrEqual(x * x + z * z, limit * limit).ExtractMostSignificantBits();
            for (; hits != 0; hits &= hits - 1)
            {
                int index = fastAgent[slot + BitOperations.TrailingZeroCount(hits)];
                marks[index >> 6] |= 1UL << index;
            }
        }
        return slot;
    }
}
