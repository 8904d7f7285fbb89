namespace SchoolDay.Bench;

/// <summary>
/// Bytes allocated per frame by the School with no input, over 10,000 frames of the morning (students at
/// their lockers, the rival's meeting, the clock turning) after ten seconds in which its lists find their size.
/// </summary>
public static class AllocationBenchmark
{
    const int Settle = 600, Frames = 10_000;

    public static IEnumerable<Figure> Run(bool quick)
    {
        BenchWorld.WarmUp();
        var world = BenchWorld.Open("School");
        BenchWorld.Run(world, Settle);
        long before = GC.GetAllocatedBytesForCurrentThread();
        BenchWorld.Run(world, Frames);
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        yield return Figure.AtMost("allocations.school.frame", perFrame, "bytes", 0);
    }
}
