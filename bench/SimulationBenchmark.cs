using System.Diagnostics;
using SchoolDay.Platform.Diagnostics;

namespace SchoolDay.Bench;

/// <summary>
/// The headless cost of a school frame: the full School stepped at 1/60 s on one thread after a warm-up,
/// with the split by part of the frame from a separate profiled run (the profiler itself costs a little).
/// </summary>
public static class SimulationBenchmark
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        int warmUp = quick ? 600 : 6_000, frames = quick ? 3_000 : 60_000;
        var world = BenchWorld.Open("School");
        BenchWorld.Run(world, warmUp);

        long start = Stopwatch.GetTimestamp();
        BenchWorld.Run(world, frames);
        double microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
        yield return Figure.AtMost("simulation.school.frame", microseconds, "us", 20);
        yield return Figure.AtLeast("simulation.school.rate", 1e6 / microseconds, "frames/s", 50_000);
        yield return Figure.AtMost("simulation.school.day", microseconds * 540_000 / 1e6, "s", 11);

        var profiler = new SectionProfiler();
        world.Profiler = profiler;
        BenchWorld.Run(world, frames / 2);
        world.Profiler = null;
        foreach (var section in Enum.GetValues<FrameSection>())
            yield return Figure.Report($"simulation.school.split.{section.ToString().ToLowerInvariant()}", profiler.MicrosecondsPerFrame(section), "us");
    }
}
