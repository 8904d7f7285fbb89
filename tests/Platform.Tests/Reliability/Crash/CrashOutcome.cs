using System.Globalization;

namespace SchoolDay.Reliability.Crash;

/// <summary>What the kills found: how many, where they fell, and every file that did not read back whole.</summary>
public sealed class CrashOutcome
{
    const int FailuresKept = 20;

    readonly List<string> failures = [];

    public int Kills { get; set; }

    /// <summary>Kills that fell before the writer's first save of its run had returned.</summary>
    public int EarlyKills { get; set; }

    /// <summary>Kills after which the file held a generation whose save had not yet returned: the rename had landed.</summary>
    public int NewerThanAcknowledged { get; set; }

    public int LastGeneration { get; set; }
    public TimeSpan Elapsed { get; set; }
    public int FailureCount { get; private set; }
    public IReadOnlyList<string> Failures => failures;

    public void Fail(int kill, string failure)
    {
        FailureCount++;
        if (failures.Count < FailuresKept) failures.Add($"kill {kill}: {failure}");
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Kills} kills ({EarlyKills} before a first save, {NewerThanAcknowledged} right after a rename), "
        + $"{LastGeneration} generations saved, {FailureCount} failures, {Elapsed.TotalSeconds:0.0} s "
        + $"({Elapsed.TotalMilliseconds / Math.Max(Kills, 1):0} ms a kill)");
}
