/*
 * Lays out a small assets folder with extra files around it, then tries names that contain paths
 * at the places where names come in: loading a scene, reading the build list, and reading a
 * template or table. Scene loads are refused with a log line, a bad build list throws, and
 * template and table reads return null. The constructor prepares the common files for each test
 * case, and each test writes its own build.json before it creates the library.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Services;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>Scene, template and table names never reach a file outside the assets folder.</summary>
public sealed class SceneNameSafetyTests : IDisposable
{
    readonly TempFolder folder = new();

    public SceneNameSafetyTests()
    {
        Directory.CreateDirectory(folder.File("assets/scenes"));
        Directory.CreateDirectory(folder.File("assets/templates"));
        // Files a path in a name could reach: one beside the assets folder, one beside the scenes.
        File.WriteAllText(folder.File("outside.scene.json"), """{"format": 1, "objects": [{"name": "Stolen"}]}""");
        // From assets/templates the name "../outside" leads here, and from assets/scenes the name
        // "../../outside" leads to the scene above. Both hold readable JSON, so a null result
        // cannot be put down to a missing or broken target.
        File.WriteAllText(folder.File("assets/outside.json"), """{"format": 1, "name": "Stolen"}""");
        File.WriteAllText(folder.File("assets/scenes/Home.scene.json"), """{"format": 1, "objects": []}""");
    }

    public void Dispose() => folder.Dispose();

    string Assets => folder.File("assets");

    /// <summary>
    /// "Home/../Home" comes down to the listed scene's own path once normalised, so its refusal
    /// shows that the name is matched as written and not by the place it leads to.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Home/../Home")]
    [InlineData("")]
    public void A_scene_name_with_a_path_is_refused_and_the_scene_stays(string name)
    {
        File.WriteAllText(folder.File("assets/scenes/build.json"), """{"format": 1, "scenes": ["Home"]}""");
        var world = new World(new WorldOptions { Library = SceneLibrary.FromDirectory(Assets) });
        world.Scenes.Load("Home");
        world.Step(1f / 60f);

        Assert.False(world.Scenes.Load(name));
        Assert.True(world.Scenes.LoadAsync(name).IsRefused);
        // Gives a load that was wrongly queued by either call the chance to take effect before the
        // current scene is checked.
        world.Step(1f / 60f);

        Assert.Equal("Home", world.Scenes.CurrentName);
        Assert.Null(world.Library.ReadScene(name));
        Assert.Contains($"Scene '{name}' is not in the build list; it was not loaded", world.Log.Lines);
    }

    /// <summary>
    /// The bad name follows the valid "Home", so a single bad entry is enough to refuse the whole
    /// list, and it does so when the library is created, before there is a world. In the
    /// doubled-dollar string only double braces insert a value; single ones are JSON.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/../../../outside")]
    [InlineData("/tmp/x")]
    public void A_build_list_naming_a_path_is_refused(string name)
    {
        File.WriteAllText(folder.File("assets/scenes/build.json"), $$"""{"format": 1, "scenes": ["Home", "{{name}}"]}""");

        var error = Assert.Throws<SceneDataException>(() => SceneLibrary.FromDirectory(Assets));

        Assert.Equal((BuildListFile.FileName, "scenes"), (error.File, error.Field));
        Assert.Contains("is not a scene name", error.Problem);
    }

    [Fact]
    public void A_template_or_table_named_with_a_path_is_not_read()
    {
        File.WriteAllText(folder.File("assets/scenes/build.json"), """{"format": 1, "scenes": ["Home"]}""");
        var library = SceneLibrary.FromDirectory(Assets);

        Assert.Null(library.ReadTemplate("../outside"));
        Assert.Null(library.ReadTable("../outside"));
        Assert.Null(library.ReadTemplate("../assets/outside"));
    }
}
