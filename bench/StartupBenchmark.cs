using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SchoolDay.Bench;

/// <summary>
/// Process start to the first drawn frame: the built executable (beside the benchmarks) opens its window on
/// the virtual screen with --report-startup, which prints the milliseconds since its process started once the
/// first frame is presented, and quits after that frame. One run first fills the disk cache; the figure is the
/// median of the runs after it.
/// </summary>
public static partial class StartupBenchmark
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static IEnumerable<Figure> Run(bool quick)
    {
        if (!VirtualScreen.Available)
        {
            Console.WriteLine("startup: skipped, no display and no Xvfb (apt-get install xvfb)");
            yield break;
        }
        var times = new List<double>();
        using (VirtualScreen.Open())
        {
            string home = Directory.CreateTempSubdirectory("schoolday-bench-").FullName;
            StartOnce(home);
            for (int i = 0; i < (quick ? 3 : 7); i++) times.Add(StartOnce(home));
            Directory.Delete(home, recursive: true);
        }
        times.Sort();
        yield return Figure.AtMost("load.startup.first-frame", times[times.Count / 2], "ms", 1500);
    }

    static double StartOnce(string home)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "schoolday"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in (string[])["--windowed", "--report-startup", "--frames", "1"]) start.ArgumentList.Add(argument);
        // Its own settings folder: the benchmark must not read or write a player's preferences.
        start.Environment["XDG_CONFIG_HOME"] = home;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("schoolday did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("schoolday --report-startup did not finish");
        }
        var match = StartupLine().Match(errors.Result);
        return match.Success
            ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"schoolday printed no start-up time (exit {process.ExitCode}):\n{output.Result}{errors.Result}");
    }

    [GeneratedRegex(@"startup: first frame drawn (\d+) ms")]
    private static partial Regex StartupLine();
}
