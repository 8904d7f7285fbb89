using SchoolDay.Platform.Randomness;
using SchoolDay.Reliability.Crash;

namespace SchoolDay.Bench;

/// <summary>
/// `crash`: the preferences writer killed with SIGKILL at five hundred random moments (the suite makes
/// fifty); after every kill the file must read back as one whole generation, the old or the new.
/// </summary>
public static class ReliabilityCrashBenchmark
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        string folder = Path.Combine(Path.GetTempPath(), "schoolday-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var outcome = new CrashLoop(CrashLoop.WriterBesideMe, folder, new GameRandom(500)).Run(quick ? 50 : 500);
            Console.Error.WriteLine($"crash: {outcome}");
            foreach (string failure in outcome.Failures) Console.Error.WriteLine($"crash: {failure}");
            return
            [
                Figure.Report("crash.kills", outcome.Kills, "kills"),
                Figure.Report("crash.right-after-rename", outcome.NewerThanAcknowledged, "kills"),
                Figure.AtMost("crash.failures", outcome.FailureCount, "files", 0),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
