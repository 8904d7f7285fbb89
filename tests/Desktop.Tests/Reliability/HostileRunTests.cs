/*
 * Checks by exit code and message that the game refuses what it cannot carry out. Two theories
 * call the game inside the test process, one with whole command lines and one with a single script
 * line written to a temporary folder. A shared set of headless arguments gives them a run that is
 * otherwise valid. The display test starts separate processes instead, because it sets their
 * environment.
 */
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>
/// Command lines, scripts and environments that once crashed a run or let it step no frame and call that
/// success: each is refused with a message, exit 2 for what was asked and exit 1 for what could not be done.
/// </summary>
[Collection(InProcessGame.Name)]
public sealed class HostileRunTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// One second on the good fixture, so the option added to it is what gets refused.
    /// </summary>
    static readonly string[] Headless = ["--headless", "--assets", Schoolday.Fixture(), "--seconds", "1"];

    /// <summary>
    /// Each row holds a name, the arguments, the exit code and a fragment of the message. 1e39 fits
    /// a double but is past the largest float, about 3.4e38. NaN makes every ordered comparison
    /// false, so a range test must be written to reject it. /dev/full opens normally and fails on
    /// writing, so its rows expect 1, not 2.
    /// </summary>
    public static TheoryData<string, string[], int, string> Lines => new()
    {
        { "a frame of infinity", ["--headless", "--dt", "Infinity"], 2, "--dt takes a frame of 0.0001 to 1 s, not 'Infinity'" },
        { "a frame past a float", ["--headless", "--dt", "1e39"], 2, "--dt takes a frame of 0.0001 to 1 s, not '1e39'" },
        { "a frame of NaN", ["--headless", "--dt", "NaN"], 2, "--dt takes a frame" },
        { "a frame that never ends a run", ["--headless", "--dt", "1e-9"], 2, "--dt takes a frame" },
        { "a run shorter than half a frame", ["--headless", "--seconds", "1e-9", "--strict"], 2, "the run would step no frame" },
        { "a length of infinity", ["--headless", "--seconds", "Infinity"], 2, "--seconds takes a positive number of seconds" },
        { "an empty script path", ["--headless", "--script", ""], 2, "--script needs a path, not an empty one" },
        { "an empty screenshot path", ["--windowed", "--screenshot", " "], 2, "--screenshot needs a path, not an empty one" },
        { "an empty trace path", ["--headless", "--trace", ""], 2, "--trace needs a path" },
        { "an empty preferences path", ["--headless", "--prefs", ""], 2, "--prefs needs a path" },
        { "an empty assets path", ["--check", "--assets", ""], 2, "--assets needs a path" },
        { "a trace to a full disk", [.. Headless, "--trace", "/dev/full"], 1, "--trace: /dev/full could not be written: No space left on device" },
        { "a mix to a full disk", [.. Headless, "--audio-out", "/dev/full"], 1, "--audio-out: /dev/full could not be written: No space left on device" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_run_that_cannot_be_done_is_refused_with_the_reason(string @case, string[] arguments, int exit, string words)
    {
        var messages = new StringWriter();

        int status = Program.Run(arguments, new StringWriter(), messages);

        Assert.True(status == exit, $"{@case}: exit {status}\n{messages}");
        Assert.Contains(words, messages.ToString());
    }

    /// <summary>
    /// Time and values are tested apart: in the first row only the value is bad, in "NaN press
    /// Kill" only the time. A recorded frame must last from 0 to 1 s, so 60 is refused although it
    /// is finite.
    /// </summary>
    public static TheoryData<string, string, string> Scripts => new()
    {
        { "NaN for an axis", "0.5 axis Horizontal NaN 1", "script line 2: 'NaN' is not a finite number" },
        { "infinity for the joystick", "0.1 joystick Infinity 0 1", "script line 2: 'Infinity' is not a finite number" },
        { "a hold past a float", "0.1 key W 1e39", "script line 2: '1e39' is not a finite number" },
        { "NaN for a place", "0.1 place Crate 0 NaN 0", "script line 2: 'NaN' is not a finite number" },
        { "a time of NaN", "NaN press Kill", "script line 2: 'NaN' is not a time in seconds" },
        { "a time of infinity", "Infinity press Kill", "script line 2: 'Infinity' is not a time in seconds" },
        { "an empty screenshot", "0.1 screenshot \"\"", "script line 2: 'screenshot' needs a file name, not an empty one" },
        { "a recorded seed that is none", "seed -1", "script line 2: 'seed' takes one whole number" },
        { "a recorded frame of NaN", "frames 0.016 NaN", "script line 2: 'NaN' is not a frame's delta in seconds (0 to 1)" },
        { "a recorded frame of a minute", "frames 60", "script line 2: '60' is not a frame's delta" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_line_that_cannot_act_stops_the_run_before_it_starts_with_exit_2_and_its_number(string @case, string line, string words)
    {
        string script = folder.Write("script.txt", $"# one line that cannot act\n{line}\n");
        var messages = new StringWriter();

        int status = Program.Run([.. Headless, "--script", script, "--trace", folder.File("trace.jsonl")], new StringWriter(), messages);

        Assert.True(status == 2, $"{@case}: exit {status}\n{messages}");
        Assert.Contains(words, messages.ToString());
        // The trace is requested as a witness: no file means the script was refused before the run
        // began.
        Assert.False(File.Exists(folder.File("trace.jsonl")), $"{@case}: the run started");
    }

    [Fact]
    public void A_display_that_no_server_answers_is_refused_as_a_missing_one_is()
    {
        // Takes the first number from 7000 to 7999 with neither an X lock file nor a socket, so
        // :7000 when both are missing. First throws if no number is free.
        string display = $":{Enumerable.Range(7000, 1000).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))}";
        var noServer = Schoolday.Start("dotnet", [Schoolday.Dll, "--windowed", "--frames", "3"], folder.Path, new Dictionary<string, string> { ["DISPLAY"] = display });
        // Both variables are overridden, so the display of a desktop session, X or Wayland, is not
        // inherited.
        var none = Schoolday.Start("dotnet", [Schoolday.Dll, "--windowed", "--frames", "3"], folder.Path, new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" });

        Assert.True(noServer.ExitCode == 1, noServer.ToString());
        // The two refusals begin alike but differ in their reason, and this one must repeat the
        // DISPLAY value that was tried.
        Assert.Contains($"no window could be opened: no X server answers at DISPLAY '{display}' (use --headless, or run under xvfb-run)", noServer.Errors);
        Assert.True(none.ExitCode == 1, none.ToString());
        Assert.Contains("no window could be opened: there is no display", none.Errors);
    }
}
