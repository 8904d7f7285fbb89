/*
 * Plays a scripted kill in the School scene and checks the trace it leaves, a list of JSON records
 * in order of time. The test first finds the records where the death, the blood stage, the carry
 * and the drop first show, then compares their order, times and positions. The small helpers each
 * read one value out of one record.
 */
using System.Text.Json;
using SchoolDay.Game.Core;
using static SchoolDay.Game.Tests.Scenes.CustomSceneData;

namespace SchoolDay.Game.Tests.Scenes;

public class SchoolScriptTests
{
    [Fact]
    public void The_headless_kill_run_leaves_a_dead_student_one_blood_stage_and_a_sanity_that_recovers()
    {
        var trace = PlayScript(Games.OpenAsset("School"), "school-kill.txt", 115);

        int killed = trace.FindIndex(r => Tag(r, "Student3") == Tags.Dead);
        int staged = trace.FindIndex(r => r.GetProperty("statics").GetProperty("BloodManager._blood").GetInt32() == 1);
        int carried = trace.FindIndex(r => Parameter(r, "Sakura", "Carry"));
        int dropped = trace.FindIndex(r => TracedLog(r).Contains("Ok"));
        // FindIndex gives -1 when nothing matches, so killed > 0 rejects a kill that never came as
        // well as a student dead from the first record.
        Assert.True(killed > 0 && Time(trace[killed]) < 96.5, $"killed at record {killed}");
        // A stage recorded at 99.5 gives 4.4 and passes.
        Assert.InRange(Time(trace[staged]) - 95.1, 3.5, 5);
        Assert.True(carried > staged && dropped > carried, $"kill {killed}, stage {staged}, carry {carried}, drop {dropped}");
        Assert.True(Distance(Position(trace[dropped], "Student3"), Position(trace[killed], "Student3")) > 1);

        double lowest = trace.Skip(staged).Min(Sanity);
        Assert.True(lowest < 100, $"sanity {lowest}");
        // The last record is itself among those searched for the minimum, so being above it means
        // sanity rose again after its low.
        Assert.True(Sanity(trace[^1]) > lowest);
        Assert.All(trace, r => Assert.Equal(0, r.GetProperty("errors").GetInt32()));
        Assert.Equal(Tags.Dead, Tag(trace[^1], "Student3"));
        Assert.False(Parameter(trace[^1], "Sakura", "Carry"));
    }

    static double Time(JsonElement record) => record.GetProperty("time").GetDouble();

    static double Sanity(JsonElement record) => Traced(record, "Sakura", "Sanity")!.Value.GetProperty("_sanityFloat").GetDouble();

    /// <summary>
    /// A parameter absent from the record reads as false, but a record without the state machine
    /// throws.
    /// </summary>
    static bool Parameter(JsonElement record, string path, string name) =>
        Traced(record, path, "AnimationStateMachine")!.Value.GetProperty("parameters").TryGetProperty(name, out var value) && value.GetBoolean();

    static JsonElement Object(JsonElement record, string path) =>
        record.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("path").GetString() == path);

    static string Tag(JsonElement record, string path) => Object(record, path).GetProperty("tag").GetString()!;

    static Vector3 Position(JsonElement record, string path)
    {
        var p = Object(record, path).GetProperty("position");
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }

    static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
