using SchoolDay.Testing;
using Xunit.Abstractions;

namespace SchoolDay.Game.Tests.Scenes;

public class SchoolDayTests(ITestOutputHelper output)
{
    [Fact]
    public void Bare_day()
    {
        var game = SchoolPlay.Open(settle: 0.5);
        game.Press("Cell");
        var started = System.Diagnostics.Stopwatch.StartNew();
        game.RunUntil(() => game.SceneName != "School", 2400);
        output.WriteLine($"bare wall {started.Elapsed.TotalSeconds:F1} s");
    }

    [Fact]
    public void A_whole_day_with_the_phone_out()
    {
        var game = SchoolPlay.Open(settle: 0.5);
        game.Press("Cell");
        var watch = new SchoolDayWatch(game);
        var started = System.Diagnostics.Stopwatch.StartNew();
        watch.RunUntil(() => game.SceneName != "School", 2400);
        output.WriteLine($"wall {started.Elapsed.TotalSeconds:F1} s, scene {game.SceneName}, errors {game.World.ErrorCount}");
        for (int i = 0; i < 10; i++)
            output.WriteLine($"Student{i + 1}: near {string.Join(" ", watch.FirstNear[i])}; still {watch.LongestStill[i]:F1} s {watch.StillWhere[i]}");
        output.WriteLine($"later closest {watch.ClosestLater:F2} {watch.ClosestLaterWhere}");
        output.WriteLine($"closest {watch.ClosestPair:F2} {watch.ClosestWhere}; off grid {watch.FramesOffGrid} {watch.OffGridWhere}");
        foreach (var line in watch.MeetingLines) output.WriteLine(line);
        foreach (var line in game.Log.Take(40)) output.WriteLine("log: " + line);
    }
}
