namespace SchoolDay.Bench;

/// <summary>
/// Bytes allocated per frame by the School with no input, by the runtime's per-thread counter. Judged: the
/// 10,000 frames from 7:20 on, the day's steady part. Reported beside it: the morning before, from ten
/// seconds in (when the lists have found their size) to 7:20, whose one-off events allocate (each student
/// at its locker starts a timed sequence on every frame there, and the rival's meeting begins).
/// </summary>
public static class AllocationBenchmark
{
    const int Settle = 600, MorningEnd = 18_000, Frames = 10_000;

    public static IEnumerable<Figure> Run(bool quick)
    {
        BenchWorld.WarmUp();
        var world = BenchWorld.Open("School");
        BenchWorld.Run(world, Settle);
        double morning = BytesPerFrame(world, MorningEnd - Settle);
        double steady = BytesPerFrame(world, Frames);
        yield return Figure.AtMost("allocations.school.frame", steady, "bytes", 0);
        yield return Figure.Report("allocations.school.morning", morning, "bytes");
    }

    static double BytesPerFrame(Platform.Scenes.World world, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        BenchWorld.Run(world, frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
