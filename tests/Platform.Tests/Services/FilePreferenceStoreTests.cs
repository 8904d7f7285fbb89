/*
 * Checks how preferences survive on disk: saving and reloading, the backup copy, damaged files,
 * values of a wrong type, failed writes and a reset. Each test has its own folder, and a second
 * store or world opened on the same path plays the part of the next run. Load reports trouble
 * through the log it is given, so tests count log lines as well as values. Save keeps the earlier
 * file as a backup, which a later Load can fall back on.
 */
using System.Text;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Services;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Each value is wrapped in an object naming its type. Tests use this text whole, and cut short
    /// as a damaged file.
    /// </summary>
    const string GoodFile = """{"format": 1, "values": {"Performance": {"int": 1}, "musicVolume": {"float": 0.25}}}""";

    readonly TempFolder folder = new();
    readonly string path;

    public FilePreferenceStoreTests() => path = folder.File("preferences.json");

    public void Dispose() => folder.Dispose();

    static World NewWorld(IPreferenceStore store) =>
        new(new WorldOptions { PreferenceStore = store, Library = SceneLibrary() });

    /// <summary>
    /// The type is written with its namespace because, inside this class, the bare name in an
    /// expression means this method.
    /// </summary>
    static Platform.Data.SceneLibrary SceneLibrary() =>
        Platform.Data.SceneLibrary.FromMemory(new Dictionary<string, string> { ["Empty"] = """{"format": 1, "objects": []}""" });

    [Fact]
    public void Values_written_by_one_world_are_read_by_the_next()
    {
        var first = NewWorld(new FilePreferenceStore(path));
        first.Prefs.SetInt("Hairint", 7);
        first.Prefs.SetFloat("musicVolume", 0.1f);
        // JSON has no number for NaN, so this value needs care in both directions. It is read back
        // with a default of 1, so a lost value would not pass as NaN.
        first.Prefs.SetFloat("audioVolume", float.NaN);
        first.Prefs.SetString("Animation Style", "dança");
        first.Shutdown();

        var second = NewWorld(new FilePreferenceStore(path));

        Assert.Equal(7, second.Prefs.GetInt("Hairint"));
        Assert.Equal(0.1f, second.Prefs.GetFloat("musicVolume"));
        Assert.True(float.IsNaN(second.Prefs.GetFloat("audioVolume", 1f)));
        Assert.Equal("dança", second.Prefs.GetString("Animation Style"));
        // The type is kept: an int is not readable as a float.
        Assert.Equal(-1f, second.Prefs.GetFloat("Hairint", -1f));
        Assert.Empty(second.Log.Lines);
    }

    [Fact]
    public void A_save_keeps_the_previous_copy_and_leaves_no_temporary_file()
    {
        var store = new FilePreferenceStore(path);
        store.Save(new Dictionary<string, PreferenceValue> { ["UnimInt"] = PreferenceValue.Of(2) });
        store.Save(new Dictionary<string, PreferenceValue> { ["UnimInt"] = PreferenceValue.Of(3) });

        Assert.Equal(PreferenceValue.Of(3), store.Load(new DebugLog())["UnimInt"]);
        // The backup has the same format as the file, so a store opened on its path can read it.
        Assert.Equal(PreferenceValue.Of(2), new FilePreferenceStore(store.BackupPath).Load(new DebugLog())["UnimInt"]);
        // The full listing also proves that no ".tmp" file stays behind. It is sorted because the
        // directory gives no fixed order.
        Assert.Equal(["preferences.json", "preferences.json.bak"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// A missing file is the normal first start, not a fault, so nothing is logged.
    /// </summary>
    [Fact]
    public void A_missing_file_gives_no_values_quietly()
    {
        var log = new DebugLog();
        Assert.Empty(new FilePreferenceStore(path).Load(log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Some rows are not JSON at all, others are valid JSON of the wrong shape. The truncated one
    /// stops after 40 characters, right behind "Performance": and before its value.
    /// </summary>
    public static TheoryData<string, byte[]> UnusableFiles => new()
    {
        { "garbage", [0xff, 0xfe, 0x00, 0x13, 0x37] },
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes(GoodFile[..40]) },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "another format", Encoding.UTF8.GetBytes("""{"format": 2, "values": {}}""") },
        { "no values", Encoding.UTF8.GetBytes("""{"format": 1}""") },
    };

    /// <summary>
    /// There is no backup here, so Load ends with no values. The file is moved to the bad path byte
    /// for byte, which keeps it for inspection and clears the way for the next save.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_set_aside_and_defaults_apply(string what, byte[] contents)
    {
        File.WriteAllBytes(path, contents);
        var store = new FilePreferenceStore(path);
        var log = new DebugLog();

        var values = store.Load(log);

        Assert.True(values.Count == 0, what);
        Assert.Single(log.Lines);
        Assert.Contains("defaults apply", log.Lines[0]);
        Assert.False(File.Exists(path));
        Assert.Equal(contents, File.ReadAllBytes(store.BadPath));
    }

    [Fact]
    public void A_good_backup_is_recovered_and_put_back_in_place()
    {
        var store = new FilePreferenceStore(path);
        // An older bad copy is already in the way, and the newer one has to replace it.
        File.WriteAllText(store.BadPath, "an older bad copy");
        File.WriteAllText(store.BackupPath, GoodFile);
        File.WriteAllText(path, """{"format": 1, "values": {"Perf""");
        var log = new DebugLog();

        var values = store.Load(log);

        Assert.Equal(PreferenceValue.Of(1), values["Performance"]);
        Assert.Equal(PreferenceValue.Of(0.25f), values["musicVolume"]);
        Assert.Single(log.Lines);
        Assert.Contains("recovered 2 values", log.Lines[0]);
        Assert.Equal("""{"format": 1, "values": {"Perf""", File.ReadAllText(store.BadPath));
        var again = new DebugLog();
        // The recovered values were written back to the main path, so the next load finds both
        // there and has nothing to report.
        Assert.Equal(2, new FilePreferenceStore(path).Load(again).Count);
        Assert.Empty(again.Lines);
    }

    /// <summary>
    /// With both copies unusable there is still a single log line, and it has to mention the
    /// backup's trouble too.
    /// </summary>
    [Fact]
    public void A_bad_backup_leaves_defaults_with_one_line()
    {
        var store = new FilePreferenceStore(path);
        File.WriteAllText(store.BackupPath, "{");
        File.WriteAllText(path, "");
        var log = new DebugLog();

        Assert.Empty(store.Load(log));
        Assert.Single(log.Lines);
        Assert.Contains("the backup is not valid JSON", log.Lines[0]);
    }

    [Fact]
    public void Values_of_a_wrong_type_are_skipped_with_one_line()
    {
        // Five of the seven entries are unfit: a fraction and a string given as int, a bare number
        // without a type, two types at once, and an unknown type. The other two must still load.
        File.WriteAllText(path, """
            {"format": 1, "values": {
              "Performance": {"int": 1}, "Hairint": {"int": 2.5}, "UnimInt": {"int": "3"},
              "musicVolume": 0.5, "audioVolume": {"float": 0.5, "int": 1}, "Animation Style": {"bool": true},
              "name": {"string": "Sakura"}}}
            """);
        var log = new DebugLog();

        var values = new FilePreferenceStore(path).Load(log);

        Assert.Equal(["Performance", "name"], values.Keys.Order());
        Assert.Single(log.Lines);
        Assert.Contains("skipped 5 value(s)", log.Lines[0]);
        Assert.Contains("Hairint", log.Lines[0]);
        // One bad value does not condemn the file, so it stays in place instead of being set
        // aside.
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Values_of_a_wrong_type_are_written_back_as_they_were_until_the_game_sets_them()
    {
        File.WriteAllText(path, """{"format": 1, "values": {"Performance": {"int": 1}, "Hairint": {"int": 2.5}, "Animation Style": {"bool": true}}}""");
        var store = new FilePreferenceStore(path);
        // Load left out both unfit values, so the copy holds only Performance until Hairint is set
        // here.
        var values = new Dictionary<string, PreferenceValue>(store.Load(new DebugLog())) { ["Hairint"] = PreferenceValue.Of(3) };

        // Has to be the store that did the loading: the animation style is not among the values
        // passed in, so the store itself must carry it over. Hairint now has a proper value, which
        // replaces the old 2.5.
        store.Save(values);

        string saved = File.ReadAllText(path);
        Assert.Contains("\"Animation Style\": {\n      \"bool\": true\n    }", saved);
        Assert.DoesNotContain("2.5", saved);
        var log = new DebugLog();
        Assert.Equal(PreferenceValue.Of(3), new FilePreferenceStore(path).Load(log)["Hairint"]);
        Assert.Contains("skipped 1 value(s) of a wrong type, kept in the file as they are: Animation Style", log.Lines.Single());
    }

    [Fact]
    public void A_full_disk_leaves_the_file_and_its_backup_whole()
    {
        var store = new FilePreferenceStore(path);
        store.Save(new Dictionary<string, PreferenceValue> { ["UnimInt"] = PreferenceValue.Of(1) });
        store.Save(new Dictionary<string, PreferenceValue> { ["UnimInt"] = PreferenceValue.Of(2) });
        // At this point the file holds 2 and the backup holds 1.
        byte[] file = File.ReadAllBytes(path), backup = File.ReadAllBytes(store.BackupPath);

        // Every write of a temporary file lands on /dev/full, which answers as a full disk does.
        foreach (string temporary in new[] { path + ".tmp", store.BackupPath + ".tmp" })
            File.CreateSymbolicLink(temporary, "/dev/full");
        Assert.Throws<IOException>(() => store.Save(new Dictionary<string, PreferenceValue> { ["UnimInt"] = PreferenceValue.Of(3) }));
        // Removes only the link. The next save can now write its backup but still fails on the
        // file itself, which tests a failure between the two writes.
        File.Delete(store.BackupPath + ".tmp");
        Assert.Throws<IOException>(() => store.Save(new Dictionary<string, PreferenceValue> { ["UnimInt"] = PreferenceValue.Of(4) }));

        Assert.Equal(file, File.ReadAllBytes(path));
        Assert.Equal(PreferenceValue.Of(2), store.Load(new DebugLog())["UnimInt"]);
        // The backup was made anew from the whole file; it is never left empty.
        Assert.Equal(file, File.ReadAllBytes(store.BackupPath));
        Assert.NotEqual(backup, File.ReadAllBytes(store.BackupPath));
    }

    [Fact]
    public void Reset_keeps_the_old_file_aside_and_starts_empty()
    {
        var store = new FilePreferenceStore(path);
        File.WriteAllText(path, GoodFile);

        // Reset returns the path the old file was moved to, or null when there is no file to move,
        // as in the second call below.
        Assert.Equal(store.OldPath, store.Reset());

        Assert.Empty(store.Load(new DebugLog()));
        Assert.Equal(GoodFile, File.ReadAllText(store.OldPath));
        Assert.Null(store.Reset());
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_logged_once_and_the_game_goes_on()
    {
        // A file where the folder should be: the folder can never be made.
        File.WriteAllText(folder.File("blocked"), "");
        var world = NewWorld(new FilePreferenceStore(Path.Combine(folder.File("blocked"), "preferences.json")));
        world.Scenes.Load("Empty");

        for (int frame = 0; frame < 200; frame++)
        {
            // A new value each frame gives the store something unsaved again and again, so a log
            // line per failed attempt would show up as many lines.
            world.Prefs.SetInt("frame", frame);
            world.Step(EmptyWorld.Delta);
        }
        world.Shutdown();

        Assert.Single(world.Log.Lines, line => line.StartsWith("Preferences could not be saved"));
    }
}
