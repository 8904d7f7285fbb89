using SchoolDay.Desktop.Host;
using SchoolDay.Desktop.Tests.Support;
using SchoolDay.Reliability.Fuzzing;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>The short fuzz of the suite; `bench -- fuzz` runs the same over ten thousand copies.</summary>
[Collection(InProcessGame.Name)]
public class SceneFuzzTests
{
    public static IReadOnlyList<FuzzBuild> Builds() =>
        [FuzzBuild.FromFolder(Path.Combine(AppContext.BaseDirectory, "assets")), FuzzBuild.FromFolder(Schoolday.Fixture())];

    [Fact]
    public void Damaged_copies_of_the_real_files_give_only_scene_data_problems_in_their_place()
    {
        var outcome = new SceneFuzz(Builds(), GameSession.Catalog(), TimeSpan.FromSeconds(10)).Run(500, seed: 9);

        Assert.True(outcome.FailureCount == 0, $"{outcome}\n{string.Join("\n", outcome.Failures)}");
        // Most kinds of damage must be refused; a fuzz whose copies all pass would test nothing.
        Assert.True(outcome.Refused > outcome.Mutations / 2, outcome.ToString());
    }
}
