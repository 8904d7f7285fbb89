using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>The test assembly's lint pass: a patrol's route has its stops, and the pass saw every patrol asleep.</summary>
public sealed class PatrolPass : ILintPass
{
    public void Check(LintBuild build)
    {
        foreach (var (at, patrol) in build.ComponentsOf<Patrol>())
        {
            if (patrol.Woken) build.Report(at, null, "was woken before the check");
            if (patrol.Route.Length < patrol.Stops) build.Report(at, nameof(Patrol.Route), $"{patrol.Stops} stops, {patrol.Route.Length} on the route");
        }
    }
}
