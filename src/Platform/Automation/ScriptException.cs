namespace SchoolDay.Platform.Automation;

/// <summary>A script line that cannot be read or applied; names the line.</summary>
public sealed class ScriptException(int line, string problem) : Exception($"script line {line}: {problem}")
{
    public int Line { get; } = line;
}
