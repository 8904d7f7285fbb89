using System.Diagnostics;
using SchoolDay.Platform.Data;

namespace SchoolDay.Bench;

/// <summary>
/// How the headless frame grows with the number of students: the School with 10, 50, 100, 200 and 1,000 students
/// (see <see cref="StressScene"/>), each the median of three fresh worlds after a warm-up, timed in turns over the same
/// two minutes of the morning after their first ten seconds. Linear growth keeps the cost of each added student
/// the same; the figure "marginal" compares the cost per added student from 100 to 200 with that from 50 to 100.
/// </summary>
public static class ScaleBenchmark
{
    const int Settle = 600, Worlds = 3;
    static readonly int[] Counts = [10, 50, 100, 200, 1000];

    public static IEnumerable<Figure> Run(bool quick)
    {
        BenchWorld.WarmUp();
        int frames = quick ? 1_800 : 7_200;
        var libraries = Counts.ToDictionary(students => students, StressScene.Library);
        foreach (var library in libraries.Values) BenchWorld.Run(BenchWorld.Open(StressScene.SceneName, library), Settle);
        // The worlds of each count are timed in turns with the other counts: a spell in which this shared machine
        // runs slow then costs each count one world of its three, not all three of one count.
        var worlds = Counts.ToDictionary(students => students, _ => new double[Worlds]);
        for (int i = 0; i < Worlds; i++)
            foreach (int students in Counts) worlds[students][i] = Frame(libraries[students], frames);
        var cost = new Dictionary<int, double>();
        foreach (int students in Counts)
        {
            Array.Sort(worlds[students]);
            cost[students] = worlds[students][Worlds / 2];
        }
        foreach (int students in Counts)
        {
            yield return students switch
            {
                100 => Figure.AtMost($"scale.students-{students}.frame", cost[students], "us", 200),
                1000 => Figure.AtMost($"scale.students-{students}.frame", cost[students], "us", 1000),
                _ => Figure.Report($"scale.students-{students}.frame", cost[students], "us"),
            };
            yield return Figure.Report($"scale.students-{students}.per-student", cost[students] / students, "us");
        }
        yield return Figure.AtLeast("scale.students-100.rate", 1e6 / cost[100], "frames/s", 5_000);
        yield return Figure.AtMost("scale.marginal", (cost[200] - cost[100]) / 100 / ((cost[100] - cost[50]) / 50), "of linear", 1.2);
    }

    // One fresh world's frame after it settled: how the objects fall in memory varies from world to world. The
    // garbage of the worlds before it is collected first, so that no collection of theirs runs while it is timed.
    static double Frame(SceneLibrary library, int frames)
    {
        var world = BenchWorld.Open(StressScene.SceneName, library);
        BenchWorld.Run(world, Settle);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long start = Stopwatch.GetTimestamp();
        BenchWorld.Run(world, frames);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
    }
}
