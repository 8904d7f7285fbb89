/*
 * Drives a small scene through TestGame as a player would, with presses, holds, clicks and a timed
 * script, and checks the trace record that describes it. The scene's Counter component turns input
 * into counts, a label text and a log line, which the tests read back. Input is followed by at
 * least one step before its effect is checked. The last class checks that stepping with a button
 * held allocates nothing.
 */
using System.Text.Json;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Input;
using SchoolDay.Testing;

namespace SchoolDay.Platform.Tests.Automation;

public class DriverAndTraceTests
{
    /// <summary>
    /// A # points to an object by id, and OnClick names the component and method to call on it.
    /// </summary>
    const string Scene = """
        {"format": 1, "objects": [
          {"id": "rules", "name": "Rules", "components": {"Counter": {"Label": "#label", "Target": "#box"}}},
          {"id": "box", "name": "Box", "position": [1, 0, 2]},
          {"id": "canvas", "name": "Canvas", "components": {"Canvas": {}}},
          {"id": "button", "name": "Start", "parent": "#canvas", "components": {
            "UiRect": {"Size": [200, 80]}, "Image": {}, "Button": {"OnClick": ["#rules:Counter.Clicked"]}}},
          {"id": "label", "name": "Title", "parent": "#canvas", "components": {"UiRect": {"Position": [0, -200]}, "TextLabel": {"Text": "hello"}}}
        ]}
        """;

    /// <summary>
    /// The catalog is built from the assembly that holds Counter, so that the scene text can name
    /// that component.
    /// </summary>
    static TestGame Game() => TestGame.FromJson(Scene, new TestGameOptions { Catalog = new ComponentCatalog(typeof(Counter).Assembly) });

    [Fact]
    public void Presses_holds_and_clicks_reach_the_game_like_a_player()
    {
        var game = Game();
        var counter = game.Get<Counter>("Rules");

        game.Press("Interact");
        game.Step(2);
        game.Hold("Interact", 0.5);
        game.RunSeconds(1);
        // The hold of half a second counts as one press, since Counter asks for the press and not
        // for the held state.
        Assert.Equal(2, counter.Presses);

        Assert.True(game.Click("Start"));
        game.Step();
        Assert.Equal(1, counter.Clicks);
        Assert.Equal("clicked 1", game.Get<Platform.UI.TextLabel>("Title").Text);
    }

    [Fact]
    public void A_script_runs_its_lines_at_their_times_and_names_a_bad_line()
    {
        var game = Game();
        var script = ScriptTimeline.Parse("""
            # comments and blank lines are skipped

            0.1 press Interact
            0.5 place Box 4 0 -3
            0.5 click Start
            """);

        var due = new List<ScriptCommand>();
        while (game.Driver.RunTime < 1)
        {
            // TakeDue adds to the list, so the last frame's commands must go first or they would
            // be applied again.
            due.Clear();
            script.TakeDue(game.Driver.RunTime, due);
            foreach (var command in due) game.Driver.Apply(command);
            game.Step();
        }

        Assert.Equal((1, 1), (game.Get<Counter>("Rules").Presses, game.Get<Counter>("Rules").Clicks));
        Assert.Equal(new Vector3(4, 0, -3), game.Find("Box").Position);
        var error = Assert.Throws<ScriptException>(() => ScriptTimeline.Parse("0 press Interact\n1 jump now"));
        Assert.Equal(2, error.Line);
        var missing = Assert.Throws<ScriptException>(() => game.Driver.Apply(ScriptTimeline.Parse("\n\n2 click Nowhere").Commands[0]));
        Assert.Equal(3, missing.Line);
    }

    [Fact]
    public void A_key_held_for_zero_seconds_is_down_for_exactly_one_frame()
    {
        var game = Game();
        game.HoldKey(Key.E, 0);
        game.Step();
        Assert.True(game.World.Input.KeyHeld(Key.E));
        game.Step();
        Assert.False(game.World.Input.KeyHeld(Key.E));
    }

    [Fact]
    public void A_trace_record_has_the_fixed_keys_and_shows_references_as_paths()
    {
        var game = Game();
        game.Click("Start");
        game.Step();
        using var stream = new MemoryStream();
        // The writer is disposed before the bytes are read, and leaveOpen leaves the stream to the
        // outer using.
        using (var trace = new TraceWriter(stream, game.World, leaveOpen: true)) trace.Write(game.World, game.Driver.RunTime);

        using var record = JsonDocument.Parse(stream.ToArray());
        var root = record.RootElement;
        Assert.Equal("Test", root.GetProperty("scene").GetString());
        Assert.Equal(game.World.Time.Frame, root.GetProperty("frame").GetInt64());
        Assert.Contains("clicked", root.GetProperty("log").EnumerateArray().Select(line => line.GetString()));
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        var objects = root.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!);
        var rules = objects["Rules"].GetProperty("components").GetProperty("Counter");
        // Target is an object and Label a component; both are written as the path of the object
        // they belong to.
        Assert.Equal("Box", rules.GetProperty("Target").GetString());
        Assert.Equal("Canvas/Title", rules.GetProperty("Label").GetString());
        Assert.Equal(1, rules.GetProperty("Clicks").GetInt32());
        var label = objects["Canvas/Title"].GetProperty("components").GetProperty("TextLabel");
        Assert.Equal("clicked 1", label.GetProperty("text").GetString());
        Assert.Equal(3, objects["Box"].GetProperty("position").GetArrayLength());
    }
}

public class DriverAllocationTests
{
    [Fact]
    public void Stepping_through_the_driver_with_a_hold_allocates_nothing()
    {
        var game = TestGame.FromJson("""{"format": 1, "objects": [{"id": "a", "name": "A"}]}""");
        // Long enough to stay held through the steps below, so the hold is part of what is
        // measured.
        game.Hold("Interact", 1000);
        game.Step(10);

        Assert.Equal(0, Allocations.Fewest(() => game.Step(100)));
    }
}
