using System.Diagnostics;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Bench;

/// <summary>
/// The headless cost of the School on one thread at 1/60 s: the whole day (the morning alone in the quick
/// run) in a fresh world after a warm-up, its busiest part, its slowest frame, and the split by part of the frame.
/// </summary>
/// <remarks>
/// The split comes from a second world of the same seed that plays the very same frames with a profiler,
/// in alternating chunks with the timed one. A split taken from other frames (a later, calmer part of the
/// day) or at another moment of the machine's load cannot be compared with the timed frame.
/// Both worlds time every frame. As they play the same frames, the slowest frame of the day is the largest of
/// each frame's faster play: a frame that the shared machine interrupted in one world is read from the other.
/// </remarks>
public static class SimulationBenchmark
{
    const int Chunk = 600;
    const int MorningFrames = 18_000;

    public static IEnumerable<Figure> Run(bool quick)
    {
        BenchWorld.WarmUp();
        int frames = quick ? MorningFrames : BenchWorld.DayFrames;
        var timed = BenchWorld.Open("School");
        var profiled = BenchWorld.Open("School");
        var profiler = new SectionProfiler();
        profiled.Profiler = profiler;
        var timedFrames = new long[frames];
        var profiledFrames = new long[frames];
        long ticks = 0, morningTicks = 0, allocated = 0;
        for (int done = 0; done < frames; done += Chunk)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Play(timed, timedFrames.AsSpan(done, Chunk));
            long spent = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            ticks += spent;
            if (done < MorningFrames) morningTicks += spent;
            Play(profiled, profiledFrames.AsSpan(done, Chunk));
        }
        double frame = Microseconds(ticks, frames), morning = Microseconds(morningTicks, Math.Min(frames, MorningFrames));
        var (worst, worstFrame) = Slowest(timedFrames, profiledFrames);
        yield return Figure.AtMost("simulation.school.frame", frame, "us", 20);
        yield return Figure.AtLeast("simulation.school.rate", 1e6 / frame, "frames/s", 50_000);
        if (!quick)
        {
            yield return Figure.AtMost("simulation.school.morning.frame", morning, "us", 20);
            yield return Figure.AtMost("simulation.school.day", frame * BenchWorld.DayFrames / 1e6, "s", 11);
            yield return Figure.AtMost("simulation.school.worst-frame", worst, "ms", 2);
            yield return Figure.Report("simulation.school.worst-frame.at", worstFrame, "frame");
            yield return Figure.Report("allocations.school.day", allocated / (double)frames, "bytes");
        }
        if (quick) yield return Figure.Report("simulation.school.worst-frame", worst, "ms");
        foreach (var figure in Split(profiler, frame)) yield return figure;
    }

    /// <summary>Steps a world once for each entry, writing each frame's ticks into it.</summary>
    static void Play(World world, Span<long> frameTicks)
    {
        long before = Stopwatch.GetTimestamp();
        for (int i = 0; i < frameTicks.Length; i++)
        {
            world.Step(BenchWorld.Delta);
            long after = Stopwatch.GetTimestamp();
            frameTicks[i] = after - before;
            before = after;
        }
    }

    /// <summary>The slowest frame in milliseconds, each frame taken from its faster play, and its number in the world
    /// (the first frame, the load's, is stepped before the day is timed).</summary>
    static (double Milliseconds, int Frame) Slowest(long[] timed, long[] profiled)
    {
        long worst = 0;
        int at = 0;
        for (int i = 0; i < timed.Length; i++)
        {
            long frame = Math.Min(timed[i], profiled[i]);
            if (frame > worst) (worst, at) = (frame, i + 2);
        }
        return (worst * 1e3 / Stopwatch.Frequency, at);
    }

    static IEnumerable<Figure> Split(SectionProfiler profiler, double unprofiled)
    {
        double total = 0;
        foreach (var section in Enum.GetValues<FrameSection>())
        {
            double part = profiler.MicrosecondsPerFrame(section);
            total += part;
            yield return Figure.Report($"simulation.school.split.{section.ToString().ToLowerInvariant()}", part, "us");
        }
        yield return Figure.Report("simulation.school.split.total", total, "us");
        yield return Figure.Report("simulation.school.split.profiler-cost", total - unprofiled, "us");
    }

    static double Microseconds(long ticks, int frames) => ticks * 1e6 / Stopwatch.Frequency / frames;
}
