namespace SchoolDay.Platform.Diagnostics;

/// <summary>
/// The game's debug log: single lines written by components and by the engine. It keeps the most recent
/// lines for tests and traces, numbered from the start so a reader can ask for what came after its last look.
/// </summary>
public sealed class DebugLog
{
    const int Capacity = 20_000;

    readonly List<string> lines = [];
    long firstNumber;

    /// <summary>Raised for every line, for hosts that echo the log.</summary>
    public event Action<string>? Written;

    /// <summary>How many lines have been written since the world started.</summary>
    public long Count => firstNumber + lines.Count;

    /// <summary>The lines still kept, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    public void Write(string line)
    {
        if (lines.Count == Capacity)
        {
            lines.RemoveRange(0, Capacity / 2);
            firstNumber += Capacity / 2;
        }
        lines.Add(line);
        Written?.Invoke(line);
    }

    /// <summary>Adds the lines written since line number <paramref name="from"/> (as given by an earlier <see cref="Count"/>).</summary>
    public void CopySince(long from, List<string> into)
    {
        for (long n = Math.Max(from, firstNumber); n < Count; n++)
            into.Add(lines[(int)(n - firstNumber)]);
    }

    public bool Contains(string line) => lines.Contains(line);
}
