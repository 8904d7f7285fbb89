/*
 * Plays headless sessions of the program and checks them from outside, through exit codes, error
 * text, the preferences file and the JSON-lines trace. Headless writes a script into the temporary
 * folder and runs it against the fixture build; tests that need the broken build or no script call
 * Schoolday.Run themselves. TraceRecords then reads the trace back for lookups by time, object
 * path or position in the list. The expected frame numbers rest on 60 frames to a second.
 */
using System.Text.Json;

using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

public sealed class HeadlessRunTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The extra arguments follow the fixed ones, and relative names among them, such as
    /// trace.jsonl, are later looked up in the same temporary folder.
    /// </summary>
    Schoolday.Outcome Headless(string script, params string[] more)
    {
        string scriptFile = folder.Write("session.txt", script);
        return Schoolday.Run(folder.Path, ["--headless", "--assets", Schoolday.Fixture(), "--script", scriptFile, .. more]);
    }

    [Fact]
    public void A_scripted_session_shows_its_presses_clicks_and_placements_in_the_trace()
    {
        // A script line is a time in seconds, a verb and its arguments. With a record each 0.25 s,
        // the clicks at 0.5 and 0.6 have acted by the record at 0.75, and the press at 1.0 by the
        // one at 1.25.
        var run = Headless("""
            # the maker's page first, while the main panel shows
            0.5 click Youtube
            0.5 place Crate 1 2 3
            0.6 click Options
            1.0 press Cell
            1.5 invoke Menu MainMenu.Back
            2.0 click Start
            """, "--trace", "trace.jsonl", "--every", "0.25", "--seconds", "3");
        Assert.True(run.ExitCode == 0, run.ToString());
        var trace = TraceRecords.Read(folder.File("trace.jsonl"));

        var first = trace.All[0];
        Assert.Equal(1, first.GetProperty("frame").GetInt32());
        Assert.Equal("MainMenu", first.GetProperty("scene").GetString());
        // The clock's label is still empty in frame 1, which gives the 7:00AM found later its
        // meaning: the text was written during the run.
        Assert.Equal("", TraceRecords.LabelText(first, "MenuCanvas/ConfigMenu/Clock"));

        // The options click shows the panel whose clock then writes its label.
        var afterClick = trace.At(0.75);
        Assert.Equal("7:00AM", TraceRecords.LabelText(afterClick, "MenuCanvas/ConfigMenu/Clock"));
        Assert.Equal([1f, 2f, 3f], TraceRecords.Position(afterClick, "Crate"));
        // An object missing from the record makes .Value throw, so the test cannot mistake an
        // absent panel for a hidden one.
        Assert.False(TraceRecords.Object(afterClick, "MenuCanvas/SchoolMenu")!.Value.GetProperty("activeInHierarchy").GetBoolean());

        // The phone comes out: game time runs twice as fast.
        var phoneOut = trace.At(1.25);
        Assert.Equal(2.0, phoneOut.GetProperty("timeScale").GetDouble());
        Assert.True(TraceRecords.Object(phoneOut, "PhoneScreen")!.Value.GetProperty("activeInHierarchy").GetBoolean());

        // The Youtube click is to leave this line both in the trace's log and on the error stream.
        const string notOpened = "Headless run: https://example.org/schoolday was not opened";
        Assert.Contains(notOpened, trace.LogLines);
        Assert.Contains(notOpened, run.Errors);

        // Start leads to the bedroom: a record at the frame the scene changed, then one at the end.
        Assert.Contains(trace.All, record => record.GetProperty("scene").GetString() == "Quarto");
        Assert.Equal("Quarto", trace.Last.GetProperty("scene").GetString());
        // 3 s at 60 frames a second make 180 frames. The doubled time scale does not shorten the
        // run, so --seconds is not counted in scaled game time.
        Assert.Equal(180, trace.Last.GetProperty("frame").GetInt32());
        Assert.Equal(0, trace.Last.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void Records_come_every_interval_at_each_scene_change_and_at_the_end_never_twice_for_a_frame()
    {
        // An interval of 0.5 s is 30 frames, which gives the records at 30 and 60; --frames 70
        // ends the run between two intervals and gives the last one.
        var run = Headless("0.3 click Start", "--trace", "trace.jsonl", "--every", "0.5", "--frames", "70");
        Assert.True(run.ExitCode == 0, run.ToString());
        var frames = TraceRecords.Read(folder.File("trace.jsonl")).All.Select(r => r.GetProperty("frame").GetInt32()).ToList();
        // Frame 1 opens the menu, frame 19 (the click at 0.3 s acts in the frame after it) opens the bedroom.
        Assert.Equal([1, 19, 30, 60, 70], frames);
    }

    [Fact]
    public void The_run_ends_at_the_scripts_quit_or_when_the_game_quits()
    {
        var scripted = Headless("0.5 quit", "--trace", "quit.jsonl", "--seconds", "5");
        Assert.True(scripted.ExitCode == 0, scripted.ToString());
        // The script's own quit ends the run at its time: 0.5 s × 60 is frame 30.
        Assert.Equal(30, TraceRecords.Read(folder.File("quit.jsonl")).Last.GetProperty("frame").GetInt32());

        var byGame = Headless("0.5 click Quit", "--trace", "game.jsonl", "--seconds", "5");
        Assert.True(byGame.ExitCode == 0, byGame.ToString());
        // A click acts in the frame after its time, so quitting through the game's button ends one
        // frame later, at 31.
        Assert.Equal(31, TraceRecords.Read(folder.File("game.jsonl")).Last.GetProperty("frame").GetInt32());
    }

    [Theory]
    [InlineData("0.5 click Nothing", "script line 1: no object 'Nothing' in scene 'MainMenu'")]
    [InlineData("# warm up\n0.2 key E 0\n0.5 dance Sakura", "script line 3: unknown verb 'dance'")]
    [InlineData("0.5 key Hyper 1", "script line 1: unknown key 'Hyper'")]
    [InlineData("0.4 place Crate 1 two 3", "script line 1: 'two' is not a finite number")]
    public void A_script_line_that_cannot_act_ends_the_run_naming_the_line(string script, string problem)
    {
        var run = Headless(script, "--seconds", "2");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(problem, run.Errors);
    }

    [Fact]
    public void Strict_runs_fail_when_a_component_threw()
    {
        // Both runs share these arguments, so --strict alone accounts for the different exit
        // codes: 0 although a component threw, and 3 with the option.
        string[] broken = ["--headless", "--assets", Schoolday.Fixture("broken"), "--frames", "3"];
        var lenient = Schoolday.Run(folder.Path, broken);
        Assert.True(lenient.ExitCode == 0, lenient.ToString());
        Assert.Contains("Error in Menu (MainMenu): NullReferenceException", lenient.Errors);
        Assert.Equal(3, Schoolday.Run(folder.Path, [.. broken, "--strict"]).ExitCode);
    }

    [Fact]
    public void A_first_scene_that_cannot_be_built_ends_the_run()
    {
        // Exit code 1 sets a scene that cannot be built apart from the 2 of a bad script line and
        // the 3 of a strict run.
        var run = Schoolday.Run(folder.Path, "--headless", "--assets", Schoolday.Fixture("broken"), "--scene", "Unreadable", "--frames", "3");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("field 'TimeNow.HourInt': expected a whole number", run.Errors);
        Assert.Contains("the scene 'Unreadable' could not be opened", run.Errors);
    }

    [Fact]
    public void Preferences_go_to_the_given_file_and_a_reset_keeps_the_old_one_aside()
    {
        string prefs = folder.File("prefs.json");
        var first = Schoolday.Run(folder.Path, "--headless", "--assets", Schoolday.Fixture(), "--prefs", prefs, "--frames", "2");
        Assert.True(first.ExitCode == 0, first.ToString());
        // The parsed document is disposed before the second run. GetProperty throws on a missing
        // name, so the stored 0 has to be present and is not a default.
        using (var saved = JsonDocument.Parse(File.ReadAllText(prefs)))
            Assert.Equal(0, saved.RootElement.GetProperty("values").GetProperty("Performance").GetProperty("int").GetInt32());

        // Uses the same preferences path as the first run, which left the file that this reset has
        // to move.
        var reset = Schoolday.Run(folder.Path, "--headless", "--assets", Schoolday.Fixture(), "--prefs", prefs, "--reset-settings", "--frames", "2");
        Assert.True(reset.ExitCode == 0, reset.ToString());
        Assert.Contains($"the old file was moved to {prefs}.old", reset.Errors);
        Assert.True(File.Exists(prefs + ".old"));
    }

    [Fact]
    public void Headless_runs_without_a_preferences_file_write_none()
    {
        var run = Schoolday.Run(folder.Path, "--headless", "--assets", Schoolday.Fixture(), "--frames", "2");
        Assert.True(run.ExitCode == 0, run.ToString());
        // Looks for the folder and not for a file, so a run that made an empty settings folder
        // would fail too.
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "config", "schoolday")));
    }
}
