namespace SchoolDay.Desktop.Host;

/// <summary>An output the run was asked for (a trace, a mix) could not be written, a full disk say: the run
/// ends there with the message and exit status 1, since what it was run for is lost.</summary>
public sealed class OutputException(string output, string path, Exception error)
    : Exception($"{output}: {path} could not be written: {error.Message}");
