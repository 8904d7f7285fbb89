using System.Text.Json;
using SchoolDay.Desktop.Tests.Reliability;
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>
/// A window run records its input (<c>--record</c>) on the real clock; a headless run of the record plays it
/// again, frame by frame with the recorded deltas, to the same trace: the menu's click that opens the bedroom,
/// then her walk, the turn of the mouse and the interact press.
/// </summary>
[Collection(InProcessGame.Name)]
public sealed class RecordReplayTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [VirtualScreenFact]
    public void A_recorded_window_run_replays_headless_to_the_same_positions_tags_and_active_flags()
    {
        string script = folder.Write("play.txt", """
            0.5 click Start
            1.5 key W 1.2
            2.0 key D 0.6
            2.8 axis "Mouse X" 4 0.4
            3.2 press Interact
            3.5 key LeftShift 0.8
            3.5 key W 0.8
            """);
        string record = folder.File("record.txt");

        var window = Schoolday.UnderXvfb(folder.Path, ["--windowed", "--scene", "MainMenu", "--seed", "3", "--script", script,
            "--record", record, "--trace", folder.File("window.jsonl"), "--every", "0.5", "--seconds", "5"]);
        var messages = new StringWriter();
        int replay = Program.Run(["--headless", "--scene", "MainMenu", "--script", record, "--trace", folder.File("replay.jsonl"), "--every", "0.5"], new StringWriter(), messages);

        Assert.True(window.ExitCode == 0, window.ToString());
        Assert.True(replay == 0, messages.ToString());
        var played = TraceRecords.Read(folder.File("window.jsonl")).All;
        var replayed = TraceRecords.Read(folder.File("replay.jsonl")).All;
        Assert.Equal(Frames(played), Frames(replayed));
        Assert.Equal("Quarto", played[^1].GetProperty("scene").GetString());
        for (int i = 0; i < played.Count; i++)
            Assert.Equal(Standing(played[i]), Standing(replayed[i]));
        // She did walk in the bedroom, so the positions compared are not those of a still scene.
        Assert.NotEqual(Standing(played[^4]), Standing(played[^1]));
    }

    static IEnumerable<(long, double)> Frames(IReadOnlyList<JsonElement> records) =>
        records.Select(record => (record.GetProperty("frame").GetInt64(), record.GetProperty("time").GetDouble()));

    // Every object's path, position, tag and active flags, one line each.
    static string Standing(JsonElement record) => string.Join('\n', record.GetProperty("objects").EnumerateArray().Select(obj =>
        $"{obj.GetProperty("path")} {obj.GetProperty("position")} {obj.GetProperty("tag")} {obj.GetProperty("active")} {obj.GetProperty("activeInHierarchy")}"));
}
