using SchoolDay.Desktop.Cli;
using SchoolDay.Platform.Automation;

namespace SchoolDay.Desktop.Host;

/// <summary>Reads the <c>--script</c> file; an unreadable or malformed one ends the run before it starts.</summary>
public static class ScriptFile
{
    public static ScriptTimeline Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw StartupException.BadArgument($"--script: {error.Message}");
        }
        try
        {
            return ScriptTimeline.Parse(text);
        }
        catch (ScriptException error)
        {
            throw new StartupException($"{path}: {error.Message}", ExitCode.BadInput);
        }
    }
}
