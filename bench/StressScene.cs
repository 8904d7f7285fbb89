using System.Text.Json.Nodes;
using SchoolDay.Platform.Data;

namespace SchoolDay.Bench;

/// <summary>
/// The School with more students: its own ten, and copies of students 3 to 10 (the ones whose schedules
/// are the generic locker-and-classroom day) in turn, made from the real student template with the same
/// waypoints, standing in rows on the forecourt. Held in memory beside the build's templates and tables.
/// </summary>
public static class StressScene
{
    const string Name = "Stress";
    const int PerRow = 17;
    const float Spacing = 1f;
    static readonly (float X, float Z) FirstPlace = (-10f, -22f);

    public static SceneLibrary Library(int students)
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(assets, "scenes", "School.scene.json")))!;
        var objects = scene["objects"]!.AsArray();
        var generic = objects.Where(IsGenericStudent).ToList();
        int own = objects.Count(o => o?["template"]?.GetValue<string>() == "school-student");
        for (int copy = 0; copy < students - own; copy++)
            objects.Add(Copy(generic[copy % generic.Count]!, copy));
        return SceneLibrary.FromMemory(new Dictionary<string, string> { [Name] = scene.ToJsonString() },
            Folder(Path.Combine(assets, "templates")), Folder(Path.Combine(assets, "tables")));
    }

    public static string SceneName => Name;

    static bool IsGenericStudent(JsonNode? node) =>
        node?["template"]?.GetValue<string>() == "school-student"
        && node["components"]?["StudentMain"]?["StudentID"]?.GetValue<int>() >= 3;

    static JsonNode Copy(JsonNode student, int copy)
    {
        var clone = student.DeepClone();
        clone["id"] = $"stress{copy}";
        clone["name"] = $"{student["name"]!.GetValue<string>()}-{copy}";
        clone["position"] = new JsonArray(FirstPlace.X + copy % PerRow * Spacing, 0, FirstPlace.Z + copy / PerRow * Spacing);
        return clone;
    }

    static Dictionary<string, string> Folder(string folder) =>
        Directory.GetFiles(folder, "*.json").ToDictionary(file => Path.GetFileNameWithoutExtension(file), File.ReadAllText);
}
