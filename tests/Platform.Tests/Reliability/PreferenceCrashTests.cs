/*
 * Runs CrashLoop for 50 kills in a temporary folder, with a fixed seed, and judges the run by the
 * CrashOutcome it returns.
 */
using SchoolDay.Platform.Randomness;
using SchoolDay.Platform.Tests.Services;
using SchoolDay.Reliability.Crash;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>The suite's short run of the kills; `bench -- crash` makes five hundred.</summary>
public sealed class PreferenceCrashTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_one_whole_generation()
    {
        var outcome = new CrashLoop(CrashLoop.WriterBesideMe, folder.Path, new GameRandom(5)).Run(50);

        Assert.True(outcome.FailureCount == 0, $"{outcome}\n{string.Join("\n", outcome.Failures)}");
        // Guards against an empty success: a writer that saved 50 generations or fewer over the 50
        // kills would have given them too little to interrupt.
        Assert.True(outcome.LastGeneration > outcome.Kills, $"the writer hardly saved: {outcome}");
    }
}
