using SchoolDay.Game.Students;
using Xunit.Abstractions;

namespace SchoolDay.Game.Tests.Scenes;

public class SchoolDayTests(ITestOutputHelper output)
{
    const int EndOfDay = 600;

    // For each student and each place of its schedule: the clock minutes (after 7:00) between which its rules
    // let it arrive there, from the rule that sends it to the one that sends it on.
    static readonly (int Opens, int Closes)[][] Windows =
    [
        [(0, 8), (8, 10), (10, 30), (10, 30), (30, 70), (70, EndOfDay)],
        [(0, 8), (8, 10), (10, 30), (10, EndOfDay)],
        [(0, 60), (0, 60), (60, 360), (360, EndOfDay)],
        [(0, 63), (0, 63), (63, EndOfDay)],
        [(0, 65), (0, 65), (65, EndOfDay)],
        [(0, 68), (0, 68), (68, EndOfDay)],
        [(0, 32), (0, 32), (32, EndOfDay)],
        [(0, 35), (0, 35), (35, EndOfDay)],
        [(0, EndOfDay), (0, EndOfDay)],
        [(0, EndOfDay), (0, EndOfDay)],
    ];

    // The whole day with the phone out: four times as fast on the clock, and half the game time per clock minute
    // that the students have to keep to their schedules.
    [Fact]
    public void A_whole_day_with_the_phone_out_keeps_every_schedule_and_ends_in_the_main_menu()
    {
        var game = SchoolPlay.Open(settle: 0.5);
        var meeting = game.Get<TestChan>("Student1");
        string[] lines = [.. Enumerable.Range(0, 9).Select(i => i % 2 == 0 ? meeting.FalasRival[i / 2] : meeting.FalasSenpai[i / 2])];
        game.Press("Cell");
        var watch = new SchoolDayWatch(game);

        watch.RunUntil(() => game.SceneName != "School", 2400);
        for (int i = 0; i < 10; i++)
            output.WriteLine($"Student{i + 1}: near at {string.Join(" ", watch.FirstNear[i])}; longest still {watch.LongestStill[i]:F1} s {watch.StillWhere[i]}");
        output.WriteLine($"closest {watch.ClosestPair:F2} ({watch.ClosestWhere}), after the morning rush {watch.ClosestLater:F2} ({watch.ClosestLaterWhere})");

        Assert.Equal("MainMenu", game.SceneName);
        Assert.Equal(0, game.World.ErrorCount);
        Assert.Equal(lines, watch.MeetingLines);
        for (int i = 0; i < 10; i++)
            for (int w = 0; w < Windows[i].Length; w++)
                Assert.InRange(watch.FirstNear[i][w], Windows[i][w].Opens, Windows[i][w].Closes - 1);
        Assert.All(watch.LongestStill, still => Assert.True(still < 3, string.Join("; ", watch.StillWhere)));
        Assert.True(watch.ClosestPair >= 0.4f, watch.ClosestWhere);
        Assert.Equal(0, watch.FramesOffGrid);
    }
}
