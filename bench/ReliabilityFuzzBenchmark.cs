using SchoolDay.Reliability.Fuzzing;

namespace SchoolDay.Bench;

/// <summary>
/// `fuzz`: ten thousand damaged copies of the build's real scenes, templates and tables (the suite runs
/// five hundred). Every copy must give only scene data problems in their place, none may hang.
/// </summary>
public static class ReliabilityFuzzBenchmark
{
    static readonly TimeSpan Budget = TimeSpan.FromSeconds(10);

    public static IEnumerable<Figure> Run(bool quick)
    {
        var build = FuzzBuild.FromFolder(Path.Combine(AppContext.BaseDirectory, "assets"));
        var outcome = new SceneFuzz([build], BenchWorld.Catalog, Budget, playFrames: 60).Run(quick ? 500 : 10_000, seed: 2024);
        Console.Error.WriteLine($"fuzz: {outcome}");
        foreach (string failure in outcome.Failures) Console.Error.WriteLine($"fuzz: {failure}");
        yield return Figure.Report("fuzz.mutations", outcome.Mutations, "files");
        yield return Figure.Report("fuzz.refused", outcome.Refused, "files");
        yield return Figure.AtMost("fuzz.failures", outcome.FailureCount, "files", 0);
        yield return Figure.AtMost("fuzz.slowest", outcome.Slowest.TotalMilliseconds, "ms", Budget.TotalMilliseconds);
    }
}
