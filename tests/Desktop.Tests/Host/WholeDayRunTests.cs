/*
 * Runs the executable headless with a scripted day and judges it afterwards by its exit code and
 * the trace it leaves in a scratch folder. The trace supplies the order of scenes, the log lines
 * and the error count, so one run serves all the assertions.
 */
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>The build's own scenes played end to end by the executable, the way a player goes through the day.</summary>
public sealed class WholeDayRunTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_day_goes_from_the_announcement_through_the_bedroom_cutscene_and_school_back_to_the_menu()
    {
        string script = Path.Combine(Schoolday.Fixture("scripts"), "whole-day.txt");
        var run = Schoolday.Run(folder.Path, "--headless", "--strict", "--script", script, "--seconds", "2400",
            "--trace", "day.jsonl", "--every", "60");

        Assert.True(run.ExitCode == 0, run.ToString());
        var trace = TraceRecords.Read(folder.File("day.jsonl"));
        var scenes = new List<string>();
        // Neighbouring records of the same scene collapse into one entry, while a later return is
        // listed again, which is why MainMenu can stand twice in the expected order.
        foreach (var record in trace.All)
            if (scenes.Count == 0 || scenes[^1] != record.GetProperty("scene").GetString()) scenes.Add(record.GetProperty("scene").GetString()!);
        Assert.Equal(["Announcement", "MainMenu", "Quarto", "Cutscene1", "TelaLoading", "School", "MainMenu"], scenes);
        // Keeps just the one-character log lines; their order and repeats must match exactly.
        Assert.Equal(["1", "2", "1", "3"], trace.LogLines.Where(line => line.Length == 1));
        Assert.Contains("Showing Ad: Interstitial_Android", trace.LogLines);
        Assert.Equal(0, trace.Last.GetProperty("errors").GetInt32());
    }
}
