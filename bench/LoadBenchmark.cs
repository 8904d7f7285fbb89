/*
 * Times repeated loads of one scene in fresh worlds sharing one library, and holds the median to
 * 50 ms.
 */
using System.Diagnostics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Bench;

/// <summary>"School" from its JSON to the end of its first frame, the navigation bake included, after warm-up.</summary>
public static class LoadBenchmark
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        var library = BenchWorld.Assets();
        int runs = quick ? 3 : 10;
        // These times are dropped, which keeps first-call compilation out of the figure.
        for (int i = 0; i < 3; i++) LoadOnce(library);
        var times = new List<double>();
        for (int i = 0; i < runs; i++) times.Add(LoadOnce(library));
        times.Sort();
        // Of 10 sorted times this takes index 5, the upper middle one.
        yield return Figure.AtMost("load.school.first-frame", times[times.Count / 2], "ms", 50);
    }

    static double LoadOnce(Platform.Data.SceneLibrary library)
    {
        var world = new World(new WorldOptions { Catalog = BenchWorld.Catalog, Library = library, Seed = 1 });
        // Building the world stays outside the measured time.
        long start = Stopwatch.GetTimestamp();
        world.Scenes.Load("School");
        world.Step(BenchWorld.Delta);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
