/*
 * Tests how the game starts when the preferences file is unreadable or its folder cannot be found.
 * A table pairs each name with an action that puts something bad at the preferences path and the
 * words the messages must hold. The theory runs the game in this process, then loads the
 * preferences again to see that a good file took the bad one's place. The environment test uses
 * separate runs on a virtual display, each with its own variables.
 */
using System.Diagnostics;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Services;
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>
/// What can stand at the preferences path, and the environment that names it: the game always starts
/// (exit 0), says in one line what it found, and keeps an unreadable file aside as <c>.bad</c>.
/// </summary>
[Collection(InProcessGame.Name)]
public sealed class HostilePreferencesTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Lies in the instance's own folder, so the path is free until a case fills it.
    /// </summary>
    string PrefsFile => folder.File("preferences.json");

    static readonly Dictionary<string, (Action<string> Make, string Words)> cases = new()
    {
        ["half character in a key"] = (Text("""{"format": 1, "values": {"Perf\ud800": {"int": 1}}}"""), "unpaired UTF-16 surrogate"),
        ["half character in a text"] = (Text("""{"format": 1, "values": {"name": {"string": "a\udc00"}}}"""), "unpaired UTF-16 surrogate"),
        ["half character in a value kept for a later build"] = (Text("""{"format": 1, "values": {"name": {"bool": "\ud800"}}}"""), "unpaired UTF-16 surrogate"),
        ["a key written twice"] = (Text("""{"format": 1, "values": {"Performance": {"int": 1}, "Performance": {"int": 0}}}"""), "Duplicate property 'Performance'"),
        ["a folder in its place"] = (path => Directory.CreateDirectory(path), "is a folder, not a file"),
        ["a named pipe in its place"] = (Pipe, "is empty, or not a regular file"),
        ["a link to an endless device"] = (path => File.CreateSymbolicLink(path, "/dev/zero"), "is empty, or not a regular file"),
        ["a file of 2 MiB"] = (path => File.WriteAllText(path, "{\"format\": 1, \"values\": {}}" + new string(' ', 2 << 20)), "holds 2 MiB; it may hold at most 256 KiB"),
        ["broken JSON on its second line"] = (Text("{\"format\": 1,\n \"values\": {,}}"), "is not valid JSON at line 2, column 13"),
    };

    public static TheoryData<string> Cases => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_says_what_it_found_and_keeps_the_thing_aside(string name)
    {
        var (make, words) = cases[name];
        make(PrefsFile);
        var messages = new StringWriter();

        int exit = Program.Run(["--headless", "--assets", Schoolday.Fixture(), "--prefs", PrefsFile, "--frames", "3"], new StringWriter(), messages);

        Assert.True(exit == 0, $"{name}: exit {exit}\n{messages}");
        Assert.Contains(words, messages.ToString());
        Assert.Contains("set aside as", messages.ToString());
        // File.Exists is false for a folder, and a folder is set aside as one, hence the second
        // test.
        Assert.True(File.Exists(PrefsFile + ".bad") || Directory.Exists(PrefsFile + ".bad"), name);
        // The run saved its settings in the freed place, as a file the next run reads without a word.
        var log = new DebugLog();
        new FilePreferenceStore(PrefsFile).Load(log);
        Assert.True(log.Lines.Count == 0 && File.Exists(PrefsFile), $"{name}: {string.Join("\n", log.Lines)}");
    }

    [VirtualScreenFact]
    public void A_home_that_does_not_exist_does_not_stop_a_game_whose_XDG_CONFIG_HOME_is_good()
    {
        var run = UnderXvfb(new() { ["HOME"] = folder.File("no-such-home"), ["XDG_CONFIG_HOME"] = folder.File("config") });
        // Here neither variable leads to a usable folder, so this run must end with 1 and point to
        // --prefs.
        var homeless = UnderXvfb(new() { ["HOME"] = folder.File("no-such-home"), ["XDG_CONFIG_HOME"] = "" });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(homeless.ExitCode == 1, homeless.ToString());
        Assert.Contains("no home or settings folder; give the preferences file with --prefs FILE", homeless.Errors);
    }

    /// <summary>
    /// Passes no --prefs, so the path has to come from the environment.
    /// </summary>
    Schoolday.Outcome UnderXvfb(Dictionary<string, string> environment) =>
        Schoolday.UnderXvfb(folder.Path, ["--windowed", "--assets", Schoolday.Fixture(), "--frames", "5"], environment);

    static Action<string> Text(string json) => path => File.WriteAllText(path, json);

    static void Pipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    }
}
