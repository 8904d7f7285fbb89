/*
 * Checks that damaged game data is refused with a message, both by the checker and by a run. Each
 * named case in a static table holds a function that damages one file, the scene to open and the
 * fragments the messages must contain. The theory receives only the name; it copies the build into
 * a temporary folder, applies the damage, then calls the game twice in this process. The factory
 * methods at the end return the damage as a function, because the path of the copy is known only
 * inside the test.
 */
using System.Diagnostics;
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>
/// Data that once crashed the game (exit 134), hung it or made it take gigabytes, each case one file of a
/// copy of the small build changed: `--check` exits 1 and names the place, one problem a line, and a run
/// that opens the damaged scene exits 1 with the same line instead of dying.
/// </summary>
[Collection(InProcessGame.Name)]
public sealed class HostileDataTests : IDisposable
{
    /// <summary>
    /// Serves both as the file to edit and as the start of expected messages, so messages must give
    /// paths relative to the assets folder, with forward slashes.
    /// </summary>
    const string Quarto = "scenes/Quarto.scene.json";
    const string Greeting = "scenes/Quarto.scene.json, object 'Canvas/Greeting'";

    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder and one case's damage
    /// cannot reach another.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Scene must be one whose run meets the damaged file, or the run would have nothing to refuse:
    /// menuButton.json goes with MainMenu, sounds.json with Widgets. Words are fragments of
    /// messages, not whole lines.
    /// </summary>
    sealed record Case(Action<string> Damage, string Scene, params string[] Words);

    /// <summary>
    /// Entries are set by key, so a repeated name would silently replace the earlier case. Some
    /// values sit just past a limit: 50,001 blocks against 50000, or a layer that starts at 299.99
    /// s, within the 300 s, but makes the sound last 300.04 s. Columns count from 1: in the broken
    /// JSON, two spaces of indent and "objects": [ take 14, so the stray comma is column 15.
    /// </summary>
    static readonly Dictionary<string, Case> cases = new()
    {
        // Half characters: an escape such as \ud800 names half of a UTF-16 pair, which no string can hold.
        ["half character in a label's text"] = new(Replace(Quarto, "Good morning", "Good \\ud800morning"), "Quarto", $"{Greeting}, field 'TextLabel.Text'", "unpaired UTF-16 surrogate"),
        ["half character in a component's key"] = new(Replace(Quarto, "\"TextLabel\"", "\"Text\\udc00Label\""), "Quarto", $"{Greeting}:", "a key holds an unpaired UTF-16 surrogate"),
        ["half character in a template"] = new(Replace("templates/menuButton.json", "\"Caption\"", "\"Cap\\ud800tion\""), "MainMenu", "templates/menuButton.json, object 'schoolMenu/Start', field 'name'", "unpaired"),
        ["half character in a table"] = new(Replace("tables/sounds.json", "\"menu-music\"", "\"menu-music\\udfff\""), "Widgets", "tables/sounds.json, object 'MenuMusic', field 'Recipe'", "unpaired"),
        ["half character in the build list"] = new(Replace("scenes/build.json", "\"Quarto\"", "\"Quar\\ud800to\""), "Quarto", "scenes/build.json, field 'scenes[2]'", "unpaired"),

        // Nulls: only a single reference may be left null.
        ["null text"] = new(Replace(Quarto, "\"Good morning\"", "null"), "Quarto", $"{Greeting}, field 'TextLabel.Text'", "null is not allowed for string"),
        ["null list of blocks"] = new(Replace(Quarto, "\"Canvas\": {}", "\"Canvas\": {}, \"LevelBlocks\": {\"Blocks\": null}"), "Quarto", "object 'Canvas', field 'LevelBlocks.Blocks'", "null is not allowed for List<LevelBlock>", "write [] for none"),
        ["null start parameters"] = new(Replace("scenes/MainMenu.scene.json", "\"AnimationStateMachine\": {} } },", "\"AnimationStateMachine\": {\"StartTrue\": null} } },"), "MainMenu", "object 'sakura', field 'AnimationStateMachine.StartTrue'", "null is not allowed"),
        ["null in a list of methods"] = new(Replace("scenes/MainMenu.scene.json", "[\"#menu:MainMenu.School\"]", "[\"#menu:MainMenu.School\", null]"), "MainMenu", "object 'schoolMenu/Start', field 'Button.OnClick[1]'", "cannot be null"),
        ["null address of a game component"] = new(Replace("scenes/MainMenu.scene.json", "\"https://example.org/schoolday\"", "null"), "MainMenu", "object 'menu', field 'MainMenu.YoutubeAddress'", "null is not allowed for string"),

        // Sizes: every one has a bound, and --check applies it.
        ["a sound of 3000 s"] = new(Replace("tables/sounds.json", "\"Recipe\": \"menu-music\"", "\"Recipe\": \"menu-music\", \"Duration\": 3000"), "Widgets", "tables/sounds.json, object 'MenuMusic', field 'Duration'", "from 0 to 300 s, not 3000 s"),
        ["a sound of 1e9 s"] = new(Replace("tables/sounds.json", "\"Recipe\": \"menu-music\"", "\"Recipe\": \"menu-music\", \"Duration\": 1e9"), "Widgets", "object 'MenuMusic', field 'Duration'", "from 0 to 300 s"),
        ["an unknown recipe"] = new(Replace("tables/sounds.json", "\"menu-music\"", "\"menu-musik\""), "Widgets", "object 'MenuMusic', field 'Recipe'", "no sound recipe 'menu-musik'"),
        ["a sound without a recipe"] = new(Replace("tables/sounds.json", "{ \"Recipe\": \"menu-music\" }", "{ }"), "Widgets", "object 'MenuMusic', field 'Recipe'", "needs \"Recipe\""),
        ["a sound heard 1e9 s after its start"] = new(Replace("tables/sounds.json", "\"Recipe\": \"menu-music\"", "\"Recipe\": \"menu-music\", \"At\": 1e9"), "Widgets", "object 'MenuMusic', field 'At'", "from 0 to 300 s"),
        ["a sound of a million variants"] = new(Replace("tables/sounds.json", "\"Recipe\": \"menu-music\"", "\"Recipe\": \"menu-music\", \"Variants\": 1000000"), "Widgets", "object 'MenuMusic', field 'Variants'", "at most 16 variants"),
        ["a sound that plays itself as a layer"] = new(Replace("tables/sounds.json", "\"Recipe\": \"menu-music\"", "\"Recipe\": \"menu-music\", \"Layers\": [{\"Sound\": \"asset:sounds/Click\"}, {\"Sound\": \"asset:sounds/MenuMusic\"}]"), "Widgets", "object 'MenuMusic', field 'Layers'", "plays this sound within itself"),
        ["layers past the length of a sound"] = new(Replace("tables/sounds.json", "\"Recipe\": \"menu-music\"", "\"Recipe\": \"menu-music\", \"Layers\": [{\"Sound\": \"asset:sounds/Click\", \"At\": 299.99}]"), "Widgets", "object 'MenuMusic', field 'Layers'", "it lasts 300.04 s; a sound lasts at most 300 s"),
        ["a moment past the length of a sound"] = new(Replace("tables/sounds.json", "\"Recipe\": \"menu-music\"", "\"Recipe\": \"menu-music\", \"At\": 280"), "Widgets", "object 'MenuMusic', field 'At'", "a sound lasts at most 300 s"),
        ["a text of a million characters"] = new(Replace(Quarto, "Good morning", new string('x', 1_000_000)), "Quarto", $"{Greeting}, field 'TextLabel.Text'", "holds 1,000,000 characters", "at most 4,096"),
        ["blocks past the bound on objects"] = new(Replace(Quarto, "\"Canvas\": {}", "\"Canvas\": {}, \"LevelBlocks\": {\"Blocks\": [" + string.Join(", ", Enumerable.Repeat("{}", 50_001)) + "]}"), "Quarto", "object 'Canvas', field 'LevelBlocks'", "grows past 50000 objects"),
        ["a scene file of 200 MB"] = new(Grow(Quarto, 200L << 20), "Quarto", $"{Quarto}: holds 200 MiB", "at most 4 MiB"),
        ["a pipe in a scene's place"] = new(Pipe(Quarto), "Quarto", $"{Quarto}: is empty, or not a regular file"),
        ["an endless device in a template's place"] = new(Link("templates/menuButton.json", "/dev/zero"), "MainMenu", "templates/menuButton.json: is empty, or not a regular file"),
        ["a folder in a table's place"] = new(Folder("tables/sounds.json"), "Widgets", "tables/sounds.json: is a folder, not a file"),

        // Messages: places as an editor shows them, one problem a line, bad bytes named in their own file.
        ["broken JSON"] = new(Replace(Quarto, "\"objects\": [", "\"objects\": [,"), "Quarto", $"{Quarto}: not valid JSON at line 3, column 15"),
        ["a line break in an id"] = new(Replace(Quarto, "{ \"name\": \"Canvas\",", "{ \"id\": \"can\\nvas\", \"zz\": 1, \"name\": \"Canvas\","), "Quarto", $"{Quarto}, object 'can\\nvas', field 'zz': unknown key"),
        ["bytes that are no UTF-8 in a template"] = new(Bytes("templates/menuButton.json", "\"Caption\"", [0xC3, 0x28]), "MainMenu", "templates/menuButton.json: is not valid UTF-8: line 7"),
    };

    /// <summary>
    /// The names alone are the theory's data, and the test looks up the rest by name.
    /// </summary>
    public static TheoryData<string> Cases => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Check_exits_1_naming_the_place_and_a_run_of_the_scene_exits_1_with_the_same_line(string name)
    {
        var (damage, scene, words) = cases[name];
        // The damage is done to a copy, so the shared fixture stays whole for other tests.
        string assets = FixtureBuild.CopyTo(folder);
        damage(assets);

        // Both calls read the same damaged copy. The check is given no scene, while the run names
        // one and is held to three frames, so it would end soon even if the damage went unnoticed.
        var check = Run("--check", "--assets", assets);
        var play = Run("--headless", "--assets", assets, "--scene", scene, "--frames", "3", "--strict");

        // Exactly 1 is required, so neither success nor the 2 that stands for a bad command line
        // would pass.
        Assert.True(check.ExitCode == 1, $"{name}: --check {check}");
        Assert.True(play.ExitCode == 1, $"{name}: run {play}");
        // A build list that cannot be read ends --check before any scene: the reason goes to the messages.
        string checkText = check.Output + check.Errors;
        // Each fragment is sought alone, so neither their order nor their standing on one line is
        // tested. The run must put them among its errors; the check may use either stream.
        foreach (string word in words)
        {
            Assert.True(checkText.Contains(word, StringComparison.Ordinal), $"{name}: '{word}' missing from --check {check}");
            Assert.True(play.Errors.Contains(word, StringComparison.Ordinal), $"{name}: '{word}' missing from the run {play}");
        }
        // Holds each output line to the form of a place: folder, path without comma or colon,
        // .json, then a comma or colon and a space. A raw line break in an id would split its
        // problem in two and the second half would fail here, which is why that case expects
        // can\nvas in escaped form. Empty output passes, as it must when the build list itself
        // cannot be read.
        Assert.All(check.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Matches("^(scenes|templates|tables)/[^,:]+\\.json[,:] ", line));
    }

    /// <summary>
    /// Runs the game inside the test process and captures both streams. An exception that escapes
    /// Program.Run fails the test directly instead of turning into an exit code.
    /// </summary>
    static Schoolday.Outcome Run(params string[] arguments)
    {
        var output = new StringWriter();
        var messages = new StringWriter();
        int exit = Program.Run(arguments, output, messages);
        return new Schoolday.Outcome(exit, output.ToString(), messages.ToString());
    }

    static Action<string> Replace(string file, string from, string to) => assets => FixtureBuild.Edit(assets, file, from, to);

    /// <summary>
    /// FileMode.Open throws when the file is missing, so a mistyped path cannot create a new one.
    /// The old text stays at the start and only the length grows: 200L &lt;&lt; 20 is 209,715,200
    /// bytes, reported as 200 MiB.
    /// </summary>
    static Action<string> Grow(string file, long length) => assets =>
    {
        using var stream = new FileStream(Path.Combine(assets, file), FileMode.Open);
        stream.SetLength(length);
    };

    /// <summary>
    /// mkfifo refuses a path that is taken, so the file is deleted first. Waiting for the tool
    /// keeps the game from starting before it is done.
    /// </summary>
    static Action<string> Pipe(string file) => assets =>
    {
        string path = Path.Combine(assets, file);
        File.Delete(path);
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    };

    /// <summary>
    /// A link cannot be made where the file still stands. The device paths are absolute, so they
    /// resolve wherever the copy lies.
    /// </summary>
    static Action<string> Link(string file, string target) => assets =>
    {
        File.Delete(Path.Combine(assets, file));
        File.CreateSymbolicLink(Path.Combine(assets, file), target);
    };

    /// <summary>
    /// CreateDirectory throws where a file has the same name, so the delete must come first.
    /// </summary>
    static Action<string> Folder(string file) => assets =>
    {
        File.Delete(Path.Combine(assets, file));
        Directory.CreateDirectory(Path.Combine(assets, file));
    };

    /// <summary>
    /// Writes bytes rather than text, because encoding a string to UTF-8 cannot produce an invalid
    /// sequence.
    /// </summary>
    static Action<string> Bytes(string file, string after, byte[] bytes) => assets =>
    {
        string path = Path.Combine(assets, file);
        string text = File.ReadAllText(path);
        // The cut falls right behind the first occurrence of the given text, which must be in the
        // file. In the case that uses this, 0xC3 opens a two-byte character and 0x28 cannot
        // continue it.
        int at = text.IndexOf(after, StringComparison.Ordinal) + after.Length;
        File.WriteAllBytes(path, [.. System.Text.Encoding.UTF8.GetBytes(text[..at]), .. bytes, .. System.Text.Encoding.UTF8.GetBytes(text[at..])]);
    };
}
