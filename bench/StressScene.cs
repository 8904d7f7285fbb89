using System.Text.Json.Nodes;
using SchoolDay.Platform.Data;

namespace SchoolDay.Bench;

/// <summary>
/// The School with more students: its own ten, and copies of students 3 to 10 (the ones whose schedules are the
/// generic locker-and-classroom day) in turn, made from the real student template. Each copy starts, and has each
/// of its places, somewhere of its own over the whole school, as a full school's students would: in the entrance
/// hall, the corridor, the four rooms, the back hall, the walkway, the courtyard, the front plaza or the gym, each
/// place as likely as its floor is large. Held in memory beside the build's templates and tables.
/// </summary>
public static class StressScene
{
    const string Name = "Stress";

    // Rooms as (west, south, east, north, floor), kept a metre clear of their walls.
    static readonly Room[] Rooms =
    [
        new(-3.5f, -19f, 3.5f, -14f, 0),     // entrance hall, between the lockers
        new(-25f, -12.5f, 25f, -9.5f, 0),    // corridor
        new(-25f, -8f, -15f, -1f, 0),        // room A
        new(-13f, -8f, -3f, -1f, 0),         // room B
        new(3f, -8f, 13f, -1f, 0),           // room C
        new(15f, -8f, 25f, -1f, 0),          // club room
        new(-1.2f, -8f, 1.2f, -1f, 0),       // back hall
        new(-15f, 0.6f, 15f, 1.9f, 3.4f),    // upper walkway
        new(-30f, 3f, 30f, 20f, 0),          // courtyard
        new(-30f, -28f, 30f, -22f, 0),       // front plaza
        new(-12f, 22f, 12f, 27.5f, 0),       // gym
    ];

    public static SceneLibrary Library(int students)
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(assets, "scenes", "School.scene.json")))!;
        var objects = scene["objects"]!.AsArray();
        var generic = objects.Where(IsGenericStudent).ToList();
        int own = objects.Count(o => o?["template"]?.GetValue<string>() == "school-student");
        var spots = new Spots();
        for (int copy = 0; copy < students - own; copy++)
            foreach (var added in Copy(generic[copy % generic.Count]!, copy, spots)) objects.Add(added);
        return SceneLibrary.FromMemory(new Dictionary<string, string> { [Name] = scene.ToJsonString() },
            Folder(Path.Combine(assets, "templates")), Folder(Path.Combine(assets, "tables")));
    }

    public static string SceneName => Name;

    static bool IsGenericStudent(JsonNode? node) =>
        node?["template"]?.GetValue<string>() == "school-student"
        && node["components"]?["StudentMain"]?["StudentID"]?.GetValue<int>() >= 3;

    /// <summary>The copy and its own places: it starts in one room and each of its places is in another.</summary>
    static IEnumerable<JsonNode> Copy(JsonNode student, int copy, Spots spots)
    {
        var clone = student.DeepClone();
        clone["id"] = $"stress{copy}";
        clone["name"] = $"{student["name"]!.GetValue<string>()}-{copy}";
        clone["position"] = spots.Next();
        var main = clone["components"]!["StudentMain"]!;
        var waypoints = main["Waypoints"]!.AsArray();
        var own = new JsonArray();
        for (int i = 0; i < waypoints.Count; i++)
        {
            string id = $"stress{copy}_wp{i}";
            own.Add($"#{id}");
            yield return new JsonObject { ["id"] = id, ["name"] = id, ["position"] = spots.Next() };
        }
        main["Waypoints"] = own;
        yield return clone;
    }

    static Dictionary<string, string> Folder(string folder) =>
        Directory.GetFiles(folder, "*.json").ToDictionary(file => Path.GetFileNameWithoutExtension(file), File.ReadAllText);

    readonly record struct Room(float West, float South, float East, float North, float Floor)
    {
        public float Area => (East - West) * (North - South);
    }

    /// <summary>Places spread evenly over the school: the n-th place falls in a room by the golden-ratio sequence
    /// over the rooms' shares of the floor, and within its room by the plastic sequence, whose points fill a
    /// rectangle without clumping however many are taken.</summary>
    sealed class Spots
    {
        const double Golden = 0.6180339887498949, A1 = 0.7548776662466927, A2 = 0.5698402909980532;
        static readonly float Floor = Rooms.Sum(room => room.Area);
        readonly int[] taken = new int[Rooms.Length];
        int count;

        public JsonArray Next()
        {
            float pick = (float)((0.5 + Golden * ++count) % 1) * Floor;
            int room = 0;
            while (room < Rooms.Length - 1 && pick >= Rooms[room].Area) pick -= Rooms[room++].Area;
            var r = Rooms[room];
            int n = ++taken[room];
            float u = (float)((0.5 + A1 * n) % 1), v = (float)((0.5 + A2 * n) % 1);
            return new JsonArray(r.West + u * (r.East - r.West), r.Floor, r.South + v * (r.North - r.South));
        }
    }
}
