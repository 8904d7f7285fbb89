namespace SchoolDay.Bench;

/// <summary>
/// The benchmarks of the real game. `all` measures every figure and exits 1 when a target is missed;
/// `quick` runs a short version for CI that reports without judging.
/// </summary>
public static class Program
{
    static readonly Dictionary<string, Func<bool, IEnumerable<Figure>>> benchmarks = new()
    {
        ["simulation"] = SimulationBenchmark.Run,
        ["allocations"] = AllocationBenchmark.Run,
        ["load"] = LoadBenchmark.Run,
        ["scale"] = ScaleBenchmark.Run,
        ["scale-split"] = ScaleSplit.Run,
        ["startup"] = StartupBenchmark.Run,
        ["drawing"] = DrawingBenchmark.Run,
        ["sound"] = SoundBenchmark.Run,
        ["fuzz"] = ReliabilityFuzzBenchmark.Run,
        ["crash"] = ReliabilityCrashBenchmark.Run,
    };

    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "all";
        bool quick = mode == "quick";
        var chosen = mode is "all" or "quick" ? benchmarks.Keys.ToList() : [mode];
        if (chosen.Any(name => !benchmarks.ContainsKey(name)))
        {
            Console.Error.WriteLine($"usage: bench [all|quick|{string.Join('|', benchmarks.Keys)}]");
            return 2;
        }
        bool allMet = true;
        foreach (string name in chosen)
            foreach (var figure in benchmarks[name](quick))
            {
                Console.WriteLine(figure);
                allMet &= figure.Met;
            }
        return quick || allMet ? 0 : 1;
    }
}
