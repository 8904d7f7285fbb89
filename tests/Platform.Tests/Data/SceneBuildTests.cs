/*
 * Checks that a scene is built in slices, stays asleep until it is activated, and replaces the
 * current scene only once it is complete. The first test drives SceneBuild by hand: Begin, Advance
 * until it returns true, then Activate. The others ask world.Scenes for a load and let world.Step
 * carry it out.
 */
using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Tests.Data;

public class SceneBuildTests
{
    /// <summary>
    /// {n} and {last} are plain text in this raw string, and Chain replaces them. In a chain of 10,
    /// the first object gets the id and label o0 and the target #o9.
    /// </summary>
    const string Link = """{"id": "o{n}", "components": {"Announcer": {"Label": "o{n}"}, "Linker": {"Target": "#o{last}"}}}""";

    // Objects o0..oN, each pointing at the last one, so no reference can be filled before the whole scene exists.
    static string Chain(int count) => SceneFixture.Objects(string.Join(", ", Enumerable.Range(0, count).Select(i =>
        Link.Replace("{n}", $"{i}").Replace("{last}", $"{count - 1}"))));

    [Fact]
    public void A_build_advances_a_budget_of_objects_at_a_time_and_wakes_nothing_before_activation()
    {
        var world = SceneFixture.NewWorld(SceneFixture.Library(Chain(10)));
        var build = SceneBuild.Begin(world, SceneFixture.Scene);
        var progress = new List<float>();

        // Advance returns true on the call that finishes. With 10 objects at 3 a call, the body
        // runs after 3, 6 and 9 objects, and the fourth call builds the last one and ends the
        // loop, so its progress is added below.
        while (!build.Advance(3))
        {
            progress.Add(build.Progress);
            Assert.Null(build.Scene.Objects[0].Get<Linker>()!.Target);
        }
        progress.Add(build.Progress);

        Assert.Equal([0.3f, 0.6f, 0.9f, 1f], progress.Select(p => MathF.Round(p, 2)));
        Assert.Equal(10, build.Scene.Objects.Count);
        Assert.Same(build.Scene.Objects[9], build.Scene.Objects[0].Get<Linker>()!.Target);
        Assert.Empty(world.Log.Lines);
        Assert.All(build.Scene.Objects, o => Assert.False(o.ActiveInHierarchy));

        build.Activate();
        Assert.Equal("o0.created", world.Log.Lines[0]);
        Assert.All(build.Scene.Objects, o => Assert.True(o.ActiveInHierarchy));
    }

    [Fact]
    public void An_asynchronous_load_reports_rising_progress_while_the_old_scene_runs()
    {
        var library = SceneLibrary.FromMemory(new Dictionary<string, string>
        {
            ["Menu"] = SceneFixture.Objects("""{"id": "menu"}"""),
            ["School"] = Chain(300),
        });
        // Menu has to be current before the asynchronous load starts, or there would be no old
        // scene to see running on.
        var world = SceneFixture.NewWorld(library);
        world.Scenes.Load("Menu");
        world.Step(1f / 60f);

        var operation = world.Scenes.LoadAsync("School");
        var seen = new List<float>();
        // The frame limit makes a load that never ends fail at the IsDone assert instead of
        // hanging the test. Progress is noted after each step, the finishing one included, which
        // gives seven values: six frames of 50 objects out of 300, then the swap.
        for (int frame = 0; frame < 20 && !operation.IsDone; frame++)
        {
            world.Step(1f / 60f);
            seen.Add(operation.Progress);
            if (!operation.IsDone) Assert.Equal("Menu", world.Scenes.CurrentName);
        }

        Assert.True(operation.IsDone);
        Assert.Equal("School", world.Scenes.CurrentName);
        // A sixth of the objects a frame: the bar is full on the frame the build ends, and stays so through the swap.
        Assert.Equal([0.17f, 0.33f, 0.5f, 0.67f, 0.83f, 1f, 1f], seen.Select(p => MathF.Round(p, 2)));
    }

    [Fact]
    public void A_scene_with_bad_data_is_not_loaded_and_its_problem_is_logged()
    {
        var library = SceneLibrary.FromMemory(new Dictionary<string, string>
        {
            ["Menu"] = SceneFixture.Objects("""{"id": "menu"}"""),
            ["Broken"] = SceneFixture.Objects("""{"id": "o", "components": {"Gauge": {"Sped": 1}}}"""),
        });
        var world = SceneFixture.NewWorld(library);
        world.Scenes.Load("Menu");
        world.Step(1f / 60f);

        world.Scenes.Load("Broken");
        world.Step(1f / 60f);

        Assert.Equal("Menu", world.Scenes.CurrentName);
        // Load and Step do not throw on the unknown field: the failure shows only in the log and
        // in Menu staying current. Only the start of the line is compared, which leaves the
        // wording after the location free.
        Assert.Contains(world.Log.Lines, line => line.StartsWith("scenes/Broken.scene.json, object 'o', field 'Gauge.Sped'"));
    }
}
