/*
 * Pins down when changed preferences reach the store, by stepping a world over a
 * MemoryPreferenceStore and watching its SaveCount. The constructor steps once so that Menu is
 * running before a test begins, and xUnit makes a new instance for each test, so the count starts
 * fresh. A steady stream of changes is limited by real time, a scene change writes without
 * waiting, and unchanged values cause no write.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Services;

public class PreferencesFlushTests
{
    /// <summary>Writes the game time into a preference on every frame, as a slider handler might.</summary>
    sealed class EveryFrameWriter : ScriptComponent
    {
        protected internal override void OnFrame() => Prefs.SetFloat("musicVolume", Time.SinceStart);
    }

    readonly MemoryPreferenceStore store = new();
    readonly World world;

    public PreferencesFlushTests()
    {
        var library = SceneLibrary.FromMemory(new Dictionary<string, string>
        {
            ["Menu"] = """{"format": 1, "objects": []}""",
            ["School"] = """{"format": 1, "objects": []}""",
        });
        world = new World(new WorldOptions { Library = library, PreferenceStore = store });
        world.Scenes.Load("Menu");
        world.Step(EmptyWorld.Delta);
    }

    [Fact]
    public void A_value_changing_every_frame_is_written_about_once_a_real_second()
    {
        world.CreateObject("Writer").AddComponent<EveryFrameWriter>();
        world.Time.Scale = 0.1f;
        var frameOfSave = new List<long>();

        // 240 frames span four intervals of 60, which gives four saves, or five when one falls
        // right at the start.
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            int before = store.SaveCount;
            world.Step(EmptyWorld.Delta);
            if (store.SaveCount > before) frameOfSave.Add(world.Time.Frame);
        }

        // Real seconds count, not game seconds: at a tenth of the speed it still writes once a second.
        Assert.InRange(frameOfSave.Count, 4, 5);
        for (int i = 1; i < frameOfSave.Count; i++)
            Assert.InRange(frameOfSave[i] - frameOfSave[i - 1], 60, 61);
    }

    [Fact]
    public void A_scene_change_writes_at_once()
    {
        world.Prefs.SetInt("Performance", 1);
        world.Step(EmptyWorld.Delta);
        // Counted after the first change has had its step, so that the assertion measures the
        // second change alone.
        int afterFirst = store.SaveCount;
        world.Prefs.SetInt("Performance", 0);
        world.Scenes.Load("School");

        world.Step(EmptyWorld.Delta);

        Assert.Equal(afterFirst + 1, store.SaveCount);
        Assert.Equal(PreferenceValue.Of(0), store.Load(world.Log)["Performance"]);
    }

    [Fact]
    public void Nothing_is_written_while_nothing_changes()
    {
        world.Prefs.SetInt("Performance", 1);
        world.Step(EmptyWorld.Delta);
        int saves = store.SaveCount;

        for (int frame = 0; frame < 180; frame++)
        {
            // Setting an equal value must not mark anything as changed. 180 frames outlast the
            // one-second interval, and the shutdown after them would reveal a write still pending.
            world.Prefs.SetInt("Performance", 1);
            world.Step(EmptyWorld.Delta);
        }
        world.Shutdown();

        Assert.Equal(saves, store.SaveCount);
    }
}
