/*
 * Checks the text of a frame rate counter at frame lengths the tests choose. Watch steps a world
 * at a fixed delta and lists each change of the label with its game time, and two tests compare
 * that list with the expected texts and times. The last test measures the memory used while the
 * text stays the same. The scene sets a refresh of 1 s, and the time ranges rest on it.
 */
using SchoolDay.Game.Options;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Options;

public class ShowFpsTests
{
    const string Scene = """
        {"format": 1, "objects": [
          {"id": "fps", "name": "Fps", "components": {"TextLabel": {}, "ShowFps": {"refresh": 1, "m_Text": "#fps"}}}]}
        """;

    // Every text the counter shows, with the game time it first showed.
    static List<(double Time, string Text)> Watch(World world, TextLabel label, float delta, double seconds, List<(double, string)>? changes = null)
    {
        // A new list starts with the text already showing, which is why expected lists begin with
        // "0 FPS". A list passed in is continued, and its last text is the one compared next.
        changes ??= [(world.Time.SinceStartPrecise, label.Text)];
        var driver = new WorldDriver(world, delta);
        double end = driver.RunTime + seconds;
        // The small margin keeps rounding in the summed deltas from adding an extra frame.
        while (driver.RunTime < end - 1e-9)
        {
            driver.Step();
            if (label.Text != changes[^1].Item2) changes.Add((world.Time.SinceStartPrecise, label.Text));
        }
        return changes;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void At_a_steady_rate_from_the_first_frame_it_shows_that_rate_from_the_first_refresh_on(int rate)
    {
        // A world stepped at the rate from its first frame, so the smoothed delta is exactly the float 1 / rate.
        GameStatics.Reset();
        var world = new World(new WorldOptions
        {
            Catalog = Games.Catalog,
            Library = SceneLibrary.FromMemory(new Dictionary<string, string> { ["Test"] = Scene }),
        });
        world.Scenes.Load("Test");
        var driver = new WorldDriver(world, 1f / rate);
        // This first frame already runs at the tested rate, so the smoothing sees no other delta.
        driver.Step();
        var label = world.Scene!.FindByName("Fps")!.Get<TextLabel>()!;

        var changes = Watch(world, label, 1f / rate, 3);

        Assert.Equal(["0 FPS", $"{rate} FPS"], changes.Select(change => change.Text));
        // Three frames of slack: up to 1.1 s at 30 FPS and 1.05 s at 60.
        Assert.InRange(changes[1].Time, 1.0, 1.0 + 3.0 / rate);
    }

    [Fact]
    public void The_count_changes_once_a_refresh_with_the_rate_of_the_frame_in_which_the_timer_ran_out()
    {
        var game = Games.Open(Scene);
        var label = game.Get<TextLabel>("Fps");

        // The first refresh falls in the 1.5 s at 30 FPS, the second in the stretch at 20.
        var changes = Watch(game.World, label, 1f / 30f, 1.5);
        Watch(game.World, label, 1f / 20f, 1.0, changes);

        Assert.Equal(["0 FPS", "30 FPS", "20 FPS"], changes.Select(change => change.Text));
        Assert.InRange(changes[1].Time, 1.0, 1.1);
        // The timer runs on the smoothed delta, which lags a little behind a slowing frame rate.
        Assert.InRange(changes[2].Time, 2.0, 2.3);
    }

    [Fact]
    public void A_steady_counter_builds_no_text_per_frame()
    {
        var game = Games.Open(Scene);
        // These 4 s let the count settle, so building its first texts is not measured.
        for (int i = 0; i < 120; i++) game.World.Step(1f / 30f);
        var shown = game.Get<TextLabel>("Fps").Text;

        // The count covers this thread only, and is read again before the asserts, which may
        // allocate themselves. The 4 s between span several refreshes, so a refresh that finds the
        // same rate must not allocate either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) game.World.Step(1f / 30f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("30 FPS", shown);
        Assert.Equal(0, allocated);
    }
}
