/*
 * Holds the shipped scenes and the game's code to each other. The first test reads the build list
 * from the assets directory and runs the scene checker over it; the second uses reflection to
 * compare the scene names in SceneNames with the LoadsScene marks.
 */
using System.Reflection;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Tests.Level;

public class BuildListTests
{
    [Fact]
    public void Every_scene_of_the_build_list_exists_and_checks_clean()
    {
        var library = SceneLibrary.FromDirectory(Path.Combine(AppContext.BaseDirectory, "assets"));

        var problems = SceneChecker.Check(library, Games.Catalog);

        // The order of the list is compared too, not only its names.
        Assert.Equal(["Announcement", "MainMenu", "Quarto", "Cutscene1", "TelaLoading", "School", "MiniGames", "SQUID GAMEmap", "CharacterCustom", "Showcase"],
            library.BuildList);
        Assert.All(library.BuildList, scene => Assert.NotNull(library.ReadScene(scene)));
        Assert.True(problems.Count == 0, string.Join("\n", problems.Select(problem => problem.Message)));
    }

    // --check knows a scene the game loads only where a LoadsScene mark says so: every scene the game names
    // is marked somewhere, and no mark names another.
    [Fact]
    public void Every_scene_the_game_names_is_marked_where_it_is_loaded()
    {
        // GetRawConstantValue works only on constants, so each public field of SceneNames has to
        // be a const string.
        var named = typeof(SceneNames).GetFields().Select(field => (string)field.GetRawConstantValue()!).ToHashSet();
        var marked = new HashSet<string>();
        // Prepending the type counts marks on the class itself. GetMembers returns public members
        // only, so a mark on a private method is not found.
        foreach (var type in typeof(SceneNames).Assembly.GetTypes())
            foreach (var member in type.GetMembers().Prepend(type))
                foreach (var loads in member.GetCustomAttributes<LoadsSceneAttribute>())
                    if (loads.Scene is { } scene) marked.Add(scene);

        Assert.Equal(named.Order(), marked.Order());
    }
}
