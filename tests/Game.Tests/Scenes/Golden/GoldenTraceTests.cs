using System.Runtime.CompilerServices;

namespace SchoolDay.Game.Tests.Scenes.Golden;

/// <summary>
/// The game plays exactly as it did when these traces were recorded: the school day, the menus, the
/// mini-game and a kill, each with a fixed seed and script, compared every hundredth frame object by object.
/// The scripts here are frozen with their traces. A change that means to alter how the game plays records
/// them again with SCHOOLDAY_RECORD_GOLDEN=1 set, and says so in its commit.
/// </summary>
public class GoldenTraceTests
{
    // Positions are kept to a tenth of a millimetre; half of that absorbs the rounding of the last digit.
    const float Tolerance = 0.00005f;

    // Objects added after the traces were recorded to show the player what is going on (marks, labels, signs,
    // the pause screen's copies of the meters).
    // They, and everything under them, are not in the recordings; every object that is must still match.
    static readonly HashSet<string> AddedSinceRecording =
    [
        "NoticeIcon", "ObjectivePanel", "DropHere", "SignPoints", "Signs", "DropSpotMark", "CaughtPanel", "SignalPost", "PauseMeters",
        // The ways out and the settings of the desktop.
        "QuitGame", "SettingsTab", "SettingsMenu",
    ];

    static readonly Dictionary<string, GoldenRun> RunsByName = new GoldenRun[]
    {
        new("day", "Announcement", "day.txt", 1, 2400),
        new("menus", "MainMenu", "menus.txt", 1, 51),
        new("minigame", "CharacterCustom", "minigame.txt", 1, 42),
        new("caught", "SQUID GAMEmap", "caught.txt", 1, 26),
        new("kill", "School", "kill.txt", 1, 115),
    }.ToDictionary(run => run.Name);

    public static TheoryData<string> Runs => new(RunsByName.Keys);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_object_is_where_the_recorded_run_had_it_every_hundred_frames(string name)
    {
        var run = RunsByName[name];
        if (Environment.GetEnvironmentVariable("SCHOOLDAY_RECORD_GOLDEN") == "1")
        {
            WhereaboutsTrace.Write(Path.Combine(SourceFolder(), Path.GetFileName(run.TraceFile)), run.Play);
            return;
        }
        Assert.True(File.Exists(run.TraceFile), $"no recorded trace {run.TraceFile}");
        using var expected = WhereaboutsTrace.Read(run.TraceFile).GetEnumerator();
        int samples = 0;
        run.Play(actual =>
        {
            Assert.True(expected.MoveNext(), $"the run goes on past the recording's last sample, to frame {actual.Frame}");
            AssertSame(expected.Current, actual);
            samples++;
        });
        Assert.False(expected.MoveNext(), $"the run ended after {samples} samples, before the recording did");
    }

    static void AssertSame(WhereaboutsSample expected, WhereaboutsSample actual)
    {
        string at = $"frame {expected.Frame} in {expected.Scene}";
        Assert.True((expected.Frame, expected.Scene) == (actual.Frame, actual.Scene), $"{at}: the run is at frame {actual.Frame} in {actual.Scene}");
        foreach (var (key, line) in expected.Objects)
        {
            Assert.True(actual.Objects.TryGetValue(key, out var now), $"{at}: '{key}' is missing");
            Assert.True(Whereabouts.Match(line, now!, Tolerance), $"{at}: '{key}' was {line}, is {now}");
        }
        var extra = actual.Objects.Keys.Where(key => !expected.Objects.ContainsKey(key) && !IsAddedSinceRecording(key));
        Assert.True(!extra.Any(), $"{at}: objects that were not there: {string.Join(", ", extra.Take(5))}");
    }

    static bool IsAddedSinceRecording(string key) => key.Split('/').Any(AddedSinceRecording.Contains);

    static string SourceFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
