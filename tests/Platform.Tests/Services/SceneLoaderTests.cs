/*
 * Checks how a world changes its scene: by a load that waits for the next frame, by an
 * asynchronous load followed through its handle, and by an opening that builds at once. The
 * constructor gives each test a world already running an empty scene from an in-memory library,
 * with a hook recorder on one object. That recorder writes to the shared journal, which shows
 * whether the old scene still ran or was destroyed. The current scene is replaced only inside a
 * world step, so the tests step first and then look.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Services;

public class SceneLoaderTests
{
    readonly World world;
    readonly List<string> journal = [];

    public SceneLoaderTests()
    {
        var library = SceneLibrary.FromMemory(new Dictionary<string, string>
        {
            ["TelaLoading"] = """{"format": 1, "objects": []}""",
            ["School"] = """{"format": 1, "objects": []}""",
        });
        world = new World(new WorldOptions { Library = library });
        world.Scenes.Load("TelaLoading");
        // The load takes effect in this step, so the recorder's object has to be created after it
        // to belong to TelaLoading and be destroyed along with it.
        world.Step(EmptyWorld.Delta);
        world.CreateObject("LoadingScreen").AddComponent(new HookRecorder { Journal = journal, Label = "screen" });
        world.Step(EmptyWorld.Delta);
    }

    [Fact]
    public void An_asynchronous_load_reports_rising_progress_then_replaces_the_scene_when_done()
    {
        var load = world.Scenes.LoadAsync("School");
        var progress = new List<float> { load.Progress };

        // The cap of 60 frames makes a load that never finishes fail on the IsDone assertion below
        // instead of hanging the test run.
        for (int frame = 0; frame < 60 && !load.IsDone; frame++)
        {
            // Cleared before each step, so that a screen.frame entry can only come from this step.
            journal.Clear();
            world.Step(EmptyWorld.Delta);
            if (load.IsDone) break;
            // The old scene keeps running while the new one is built.
            Assert.Equal("TelaLoading", world.Scene!.Name);
            Assert.Contains("screen.frame", journal);
            progress.Add(load.Progress);
        }

        Assert.True(load.IsDone);
        Assert.False(load.IsRefused);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("School", world.Scene!.Name);
        Assert.Contains("screen.destroyed", journal);
        // An empty scene is built in one frame and swapped in on the next.
        Assert.Equal([0f, 1f], progress);
    }

    /// <summary>
    /// An empty name, a misspelling and a wrong case are all refused, so names have to match
    /// exactly, case included.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Schol")]
    [InlineData("school")]
    public void A_name_outside_the_build_is_refused_and_the_scene_stays(string name)
    {
        var running = world.Scene;

        Assert.False(world.Scenes.Load(name));
        var load = world.Scenes.LoadAsync(name);
        for (int frame = 0; frame < 10; frame++) world.Step(EmptyWorld.Delta);

        Assert.True(load.IsDone);
        Assert.True(load.IsRefused);
        Assert.Same(running, world.Scene);
        Assert.DoesNotContain("screen.destroyed", journal);
        // Load and LoadAsync each log the refusal once, which makes two lines.
        Assert.Equal(2, world.Log.Lines.Count(line => line == $"Scene '{name}' is not in the build list; it was not loaded"));
    }

    [Fact]
    public void A_load_takes_effect_at_the_next_frame()
    {
        Assert.True(world.Scenes.Load("School"));
        Assert.Equal("TelaLoading", world.Scene!.Name);

        world.Step(EmptyWorld.Delta);

        Assert.Equal("School", world.Scene!.Name);
        // Earlier steps have filled the journal with other hooks, so only the last two entries are
        // compared; they also fix the order, disabled before destroyed.
        Assert.Equal(["screen.disabled", "screen.destroyed"], journal[^2..]);
    }

    [Fact]
    public void An_opened_scene_is_built_at_once_and_wakes_in_the_next_frame_and_its_bad_data_is_thrown_to_the_opener()
    {
        var library = SceneLibrary.FromMemory(new Dictionary<string, string>
        {
            ["Menu"] = """{"format": 1, "objects": [{"id": "a", "name": "A"}]}""",
            ["Broken"] = """{"format": 1, "objects": [{"id": "b", "name": "B", "components": {"NoSuchComponent": {}}}]}""",
        });
        var fresh = new World(new WorldOptions { Library = library });

        var problem = Assert.Throws<SceneDataException>(() => fresh.Scenes.Open("Broken"));
        Assert.Contains("scenes/Broken.scene.json", problem.Message);
        Assert.Contains("NoSuchComponent", problem.Message);

        fresh.Scenes.Open("Menu");
        Assert.Null(fresh.Scene);
        fresh.Step(EmptyWorld.Delta);
        // The count is 1 because the failed opening of Broken does not add to it.
        Assert.Equal(("Menu", 1), (fresh.Scene!.Name, fresh.Scenes.LoadCount));
        Assert.True(fresh.Scene.FindByName("A")!.ActiveInHierarchy);
    }
}
