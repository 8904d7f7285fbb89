namespace SchoolDay.Bench;

/// <summary>Bytes allocated per frame by the School in steady state, with no input, after a warm-up.</summary>
public static class AllocationBenchmark
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        var world = BenchWorld.Open("School");
        BenchWorld.Run(world, quick ? 600 : 3_000);
        const int frames = 10_000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        BenchWorld.Run(world, frames);
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        yield return Figure.AtMost("allocations.school.frame", perFrame, "bytes", 0);
    }
}
