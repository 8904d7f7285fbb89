using System.Text.Json;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

/// <summary>What the customisation and mini-game scene tests share: the build's checks, labels and input scripts.</summary>
internal static class CustomSceneData
{
    static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The build checker's problems that name one of these scene or template files.</summary>
    public static List<string> Problems(params string[] files)
    {
        var problems = SceneChecker.Check(SceneLibrary.FromDirectory(Assets), Games.Catalog);
        return [.. problems.Select(p => p.Message).Where(message => files.Any(message.Contains))];
    }

    /// <summary>
    /// Every label of the running scene is at least 18 px and bilingual, except the ones a component writes
    /// (a translation would overwrite them on every frame).
    /// </summary>
    public static void AssertLabelsReadable(TestGame game, params string[] writtenByCode)
    {
        var labels = game.World.Scene!.Objects.Select(o => (Object: o, Label: o.Get<TextLabel>())).Where(x => x.Label is not null).ToList();
        Assert.NotEmpty(labels);
        foreach (var (obj, label) in labels)
        {
            Assert.True(label!.FontSize >= 18, $"{obj.Path} is drawn at {label.FontSize} px");
            if (writtenByCode.Contains(obj.Name)) continue;
            var language = obj.Get<TextLanguage>();
            Assert.True(language is { PortugueseText.Length: > 0 }, $"{obj.Path} has no Portuguese text");
            Assert.False(string.IsNullOrEmpty(language!.EnglishText), $"{obj.Path} has no English text");
        }
    }

    /// <summary>Plays an input script of tests/Game.Tests/Scenes/scripts to its end, writing a trace record every second.</summary>
    public static List<JsonElement> PlayScript(TestGame game, string scriptName, double seconds)
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scenes", "scripts", scriptName));
        using var stream = new MemoryStream();
        using (var trace = new TraceWriter(stream, game.World, leaveOpen: true))
        {
            double nextRecord = 0;
            game.Play(ScriptTimeline.Parse(text), seconds, () =>
            {
                if (game.Driver.RunTime + 1e-9 < nextRecord) return;
                trace.Write(game.World, game.Driver.RunTime);
                nextRecord += 1;
            });
            trace.Write(game.World, game.Driver.RunTime);
        }
        var lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return [.. lines.Select(line => JsonDocument.Parse(line).RootElement)];
    }

    /// <summary>A component of an object in a trace record, by the object's path; none when the object is not there.</summary>
    public static JsonElement? Traced(JsonElement record, string path, string component)
    {
        foreach (var obj in record.GetProperty("objects").EnumerateArray())
            if (obj.GetProperty("path").GetString() == path)
                return obj.GetProperty("components").TryGetProperty(component, out var found) ? found : null;
        return null;
    }

    public static bool TracedActive(JsonElement record, string path) =>
        record.GetProperty("objects").EnumerateArray().Any(o => o.GetProperty("path").GetString() == path && o.GetProperty("activeInHierarchy").GetBoolean());

    public static IEnumerable<string> TracedLog(JsonElement record) =>
        record.GetProperty("log").EnumerateArray().Select(line => line.GetString()!);
}
