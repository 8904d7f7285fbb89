using System.Globalization;

namespace SchoolDay.Reliability.Fuzzing;

/// <summary>What a fuzz run found: how many copies were tried and refused, the slowest one, and every failure of the data layer.</summary>
public sealed class FuzzOutcome
{
    // A broken data layer fails the same way thousands of times; the first few say enough.
    const int FailuresKept = 20;

    readonly List<string> failures = [];

    public int Mutations { get; private set; }

    /// <summary>Copies for which the checker reported at least one problem.</summary>
    public int Refused { get; private set; }

    public int Problems { get; private set; }
    public int FailureCount { get; private set; }
    public IReadOnlyList<string> Failures => failures;
    public TimeSpan Slowest { get; private set; }
    public string SlowestMutation { get; private set; } = "";
    public TimeSpan Elapsed { get; set; }
    public SortedDictionary<string, int> ByKind { get; } = new(StringComparer.Ordinal);

    public void Count(Mutation mutation, int problems, TimeSpan took)
    {
        Mutations++;
        ByKind[mutation.Kind] = ByKind.GetValueOrDefault(mutation.Kind) + 1;
        Problems += problems;
        if (problems > 0) Refused++;
        if (took <= Slowest) return;
        Slowest = took;
        SlowestMutation = mutation.ToString();
    }

    public void Fail(int index, Mutation mutation, string failure)
    {
        FailureCount++;
        if (failures.Count < FailuresKept) failures.Add($"mutation {index} ({mutation}): {failure}");
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Mutations} mutated files, {Refused} refused with {Problems} problems, {FailureCount} failures, "
        + $"slowest {Slowest.TotalMilliseconds:0} ms ({SlowestMutation}), {Elapsed.TotalSeconds:0.0} s in all; "
        + $"{string.Join(", ", ByKind.Select(kind => $"{kind.Key} {kind.Value}"))}");
}
