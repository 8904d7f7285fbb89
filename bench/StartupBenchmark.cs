using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SchoolDay.Bench;

/// <summary>
/// Starts of the shipped build (<see cref="ShippedBuild"/>), each in a fresh process with its own settings folder and
/// --report-startup, which makes it print how long after its process started its first frame was drawn (stepped,
/// headless) and quit after that frame:
/// - <c>load.school.cold</c>: headless on "School", the first School load of a process, compilation included: from
///   the opening of the build to the end of the first frame, as the process reports it;
/// - <c>startup.school.first-frame</c>: process start to the first drawn School frame, in a window;
/// - <c>load.startup.first-frame</c>: process start to the first drawn frame of the first scene of the build.
/// The windows open on the virtual screen. One run of each first fills the disk cache; each figure is the median
/// of the runs after it.
/// </summary>
public static partial class StartupBenchmark
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static IEnumerable<Figure> Run(bool quick)
    {
        int runs = quick ? 3 : 7;
        string home = Directory.CreateTempSubdirectory("schoolday-bench-").FullName;
        try
        {
            yield return Figure.AtMost("load.school.cold", Median(runs, () => Start(home, LoadLine(), "--headless", "--scene", "School")), "ms", 50);
            if (!VirtualScreen.Available)
            {
                Console.WriteLine("startup: the window figures are skipped, no display and no Xvfb (apt-get install xvfb)");
                yield break;
            }
            double school, first;
            using (VirtualScreen.Open())
            {
                school = Median(runs, () => Start(home, DrawnLine(), "--windowed", "--scene", "School"));
                first = Median(runs, () => Start(home, DrawnLine(), "--windowed"));
            }
            yield return Figure.AtMost("startup.school.first-frame", school, "ms", 400);
            yield return Figure.AtMost("load.startup.first-frame", first, "ms", 1500);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    static double Median(int runs, Func<double> start)
    {
        start();
        var times = Enumerable.Range(0, runs).Select(_ => start()).Order().ToList();
        return times[times.Count / 2];
    }

    /// <summary>One fresh process of the shipped build, up to its first frame: the milliseconds its line reports.</summary>
    static double Start(string home, Regex line, params string[] arguments)
    {
        var start = new ProcessStartInfo(ShippedBuild.Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        foreach (string argument in (string[])["--report-startup", "--frames", "1"]) start.ArgumentList.Add(argument);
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
        var match = line.Match(errors.Result);
        return match.Success
            ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"schoolday printed no start-up time (exit {process.ExitCode}):\n{output.Result}{errors.Result}");
    }

    [GeneratedRegex(@"startup: first frame drawn (\d+) ms")]
    private static partial Regex DrawnLine();

    [GeneratedRegex(@"first scene was read, built and stepped in (\d+(?:\.\d+)?) ms")]
    private static partial Regex LoadLine();
}
