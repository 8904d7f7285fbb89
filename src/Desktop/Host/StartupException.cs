namespace SchoolDay.Desktop.Host;

/// <summary>The run cannot begin: the message says why, the exit code tells a script what kind of failure it was.</summary>
public sealed class StartupException(string message, int exitCode, bool showUsage = false) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    /// <summary>The problem lies in the arguments, so the usage text helps.</summary>
    public bool ShowUsage { get; } = showUsage;

    public static StartupException BadArgument(string message) => new(message, Cli.ExitCode.BadInput, showUsage: true);
}
