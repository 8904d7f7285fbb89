using System.Text.Json;

namespace SchoolDay.Platform.Data;

/// <summary>The build list file: <c>{"format": 1, "scenes": ["Announcement", "MainMenu", ...]}</c>.</summary>
public static class BuildListFile
{
    public const string FileName = "scenes/build.json";

    public static IReadOnlyList<string> Parse(string json)
    {
        var root = SceneJson.Parse(json, JsonTextCheck.Plain(FileName));
        if (!root.TryGetProperty("scenes", out var scenes) || scenes.ValueKind != JsonValueKind.Array)
            throw new SceneDataException(FileName, null, "scenes", "expected an array of scene names");
        var names = new List<string>();
        foreach (var entry in scenes.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(entry.GetString()))
                throw new SceneDataException(FileName, null, "scenes", "every entry must be a scene name");
            string name = entry.GetString()!;
            // A scene's name becomes part of its file's path: it must never climb out of the scenes folder.
            if (!SceneLibrary.IsPlainName(name))
                throw new SceneDataException(FileName, null, "scenes", $"'{name}' is not a scene name: letters, digits, spaces, '_' and '-' only");
            names.Add(name);
        }
        return names;
    }
}
