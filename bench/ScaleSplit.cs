using SchoolDay.Platform.Diagnostics;

namespace SchoolDay.Bench;

/// <summary>
/// Where the frame of each generated School of <see cref="ScaleBenchmark"/> goes, part by part: what grows
/// faster than the number of students shows here. Reported only; the timed figures are the scale benchmark's.
/// </summary>
public static class ScaleSplit
{
    static readonly int[] Counts = [10, 50, 100, 200, 1000];

    public static IEnumerable<Figure> Run(bool quick)
    {
        BenchWorld.WarmUp();
        int frames = quick ? 1_800 : 7_200;
        foreach (int students in Counts)
        {
            var world = BenchWorld.Open(StressScene.SceneName, StressScene.Library(students));
            BenchWorld.Run(world, 600);
            var profiler = new SectionProfiler();
            world.Profiler = profiler;
            BenchWorld.Run(world, frames);
            foreach (var section in Enum.GetValues<FrameSection>())
                yield return Figure.Report($"scale.students-{students}.split.{section.ToString().ToLowerInvariant()}",
                    profiler.MicrosecondsPerFrame(section), "us");
        }
    }
}
