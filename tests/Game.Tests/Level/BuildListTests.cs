/*
 * Checks the scene data found beside the test binaries as one whole: the library must hold the ten
 * expected scenes in this order, and the checker must report no problem against the game's
 * component catalog.
 */
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Tests.Level;

public class BuildListTests
{
    [Fact]
    public void Every_scene_of_the_build_list_exists_and_checks_clean()
    {
        var library = SceneLibrary.FromDirectory(Path.Combine(AppContext.BaseDirectory, "assets"));

        var problems = SceneChecker.Check(library, Games.Catalog);

        Assert.Equal(["Announcement", "MainMenu", "Quarto", "Cutscene1", "TelaLoading", "School", "MiniGames", "SQUID GAMEmap", "CharacterCustom", "Showcase"],
            library.BuildList);
        Assert.All(library.BuildList, scene => Assert.NotNull(library.ReadScene(scene)));
        // Joining the messages puts the text of each problem into the failure.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Select(problem => problem.Message)));
    }
}
