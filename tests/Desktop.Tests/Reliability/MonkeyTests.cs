/*
 * Runs the executable headless with a random player and judges it by exit code, error output and
 * trace files. Each test goes through Monkey, which adds the common switches, and most read the
 * one summary line with Report. Tests that need a different build edit a copy in the temporary
 * folder, so the shared fixture stays as it is.
 */
using System.Text.RegularExpressions;
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>The random player of soak runs, played through the executable on the tests' small build.</summary>
public sealed class MonkeyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so traces and copied builds of one
    /// test are not seen by another.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    Schoolday.Outcome Monkey(string assets, params string[] more) =>
        Schoolday.Run(folder.Path, ["--headless", "--monkey", "--assets", assets, "--strict", .. more]);

    /// <summary>
    /// Single makes a missing or repeated summary line fail the test, not only a wrong one.
    /// </summary>
    static string Report(Schoolday.Outcome run) =>
        run.Errors.Split('\n').Single(line => line.StartsWith("monkey: ", StringComparison.Ordinal));

    [Fact]
    public void A_seed_plays_the_same_game_every_time_and_another_seed_another()
    {
        // Runs one and two differ only in the trace name, so any difference between their files
        // comes from the play itself.
        var first = Monkey(Schoolday.Fixture(), "--seed", "1", "--seconds", "60", "--trace", "one.jsonl");
        var again = Monkey(Schoolday.Fixture(), "--seed", "1", "--seconds", "60", "--trace", "two.jsonl");
        var other = Monkey(Schoolday.Fixture(), "--seed", "3", "--seconds", "60", "--trace", "three.jsonl");

        Assert.True(first.ExitCode == 0, first.ToString());
        // Sixty seconds at 60 frames a second make 3600 frames; the clicks and the game time are
        // left open, the scenes visited are not.
        Assert.Matches(@"^monkey: seed 1, 3600 frames \(60\.0 s, game time [\d.]+ s\), \d+ clicks, \d+ quit requests, \d+ scene changes, visited MainMenu, Quarto, 0 errors, managed memory [\d.]+ MB$", Report(first));
        Assert.Equal(File.ReadAllText(folder.File("one.jsonl")), File.ReadAllText(folder.File("two.jsonl")));
        Assert.NotEqual(File.ReadAllText(folder.File("one.jsonl")), File.ReadAllText(folder.File("three.jsonl")));
    }

    [Fact]
    public void The_monkey_works_the_menus_by_their_own_buttons_and_plays_on_past_the_quit_button()
    {
        var run = Monkey(Schoolday.Fixture(), "--seed", "2", "--seconds", "120", "--trace", "run.jsonl", "--every", "5");

        Assert.True(run.ExitCode == 0, run.ToString());
        var report = Report(run);
        // At least one quit request must occur, or the frame check below would not show that play
        // goes on after it.
        Assert.Matches(@", [1-9]\d* quit requests,", report);
        // 120 seconds make 7200 frames, and as a multiple of 5 the last one is still recorded with
        // "--every 5".
        Assert.Equal(7200, TraceRecords.Read(folder.File("run.jsonl")).Last.GetProperty("frame").GetInt32());
        Assert.True(int.Parse(Regex.Match(report, @"(\d+) clicks").Groups[1].Value) > 1, report);
    }

    [Fact]
    public void A_component_that_throws_under_the_monkey_ends_a_strict_run_with_status_3()
    {
        // Without its clock the phone throws when the monkey takes it out.
        string assets = FixtureBuild.CopyTo(folder);
        FixtureBuild.Edit(assets, "scenes/MainMenu.scene.json", "\"TimeClock\": \"#clockKeeper\", ", "");

        var run = Monkey(assets, "--seed", "3", "--seconds", "60");

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Contains("Error in Phone (PhoneTime): NullReferenceException", run.Errors);
        // The summary must still be printed when the run ends with errors, and must count at least
        // one.
        Assert.Matches(@", [1-9]\d* errors, managed memory", Report(run));
    }

    [Fact]
    public void School_days_run_one_after_another_in_one_process_each_to_the_clock_end_past_the_way_out()
    {
        string assets = FixtureBuild.CopyTo(folder);
        // The copied build gets its own School scene, the short one, for the days to be played in.
        FixtureBuild.AddScene(assets, "School", FixtureBuild.ShortSchool);

        var run = Monkey(assets, "--seed", "4", "--days", "3", "--seconds", "30");

        Assert.True(run.ExitCode == 0, run.ToString());
        var days = run.Errors.Split('\n').Where(line => line.StartsWith("day ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, days.Count);
        // Each day has its own seed, counted up from the one given: days 1, 2 and 3 run with 4, 5
        // and 6.
        for (int day = 1; day <= 3; day++)
            Assert.Matches($@"^day {day} \(seed {day + 3}\): \d+ frames .*, clock 17:00PM, back at the main menu, \d+ clicks, 0 errors, managed memory [\d.]+ MB$", days[day - 1]);
        // The closing line compares memory after the first and last day, so objects kept from day
        // to day would show as growth beyond 10 %.
        Assert.Matches(@"^days: 3, 3 back at the main menu, 0 stopped at the cap, 0 errors, managed memory after day 1 [\d.]+ MB, after day 3 [\d.]+ MB \([+-]?[\d.]+ %, within 10 %\)$",
            run.Errors.Split('\n').Single(line => line.StartsWith("days: ", StringComparison.Ordinal)));
    }
}
