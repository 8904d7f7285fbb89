using SchoolDay.Platform.Diagnostics;

namespace SchoolDay.Desktop.Host;

/// <summary>Echoes the game's debug log to a writer (stderr), the lines written so far included.</summary>
public static class LogEcho
{
    public static void Attach(DebugLog log, TextWriter writer)
    {
        foreach (string line in log.Lines) writer.WriteLine(line);
        log.Written += writer.WriteLine;
    }
}
