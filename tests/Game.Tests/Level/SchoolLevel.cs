using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Level;

/// <summary>The school's level as the tests read it: the places the schedules index, found by their names.</summary>
internal static class SchoolLevel
{
    /// <summary>How many waypoints each student's schedule indexes, students 1 to 10.</summary>
    public static readonly int[] WaypointCounts = [6, 4, 4, 3, 3, 3, 3, 3, 2, 2];

    public const float WalkwayTop = 3.4f;

    public static TestGame Open()
    {
        var game = Games.OpenAsset("School");
        Assert.True(game.SceneName == "School", string.Join("\n", game.Log));
        return game;
    }

    public static NavigationMesh Mesh(this TestGame game) => game.World.Navigation.Mesh!;

    public static Vector3 At(this TestGame game, string name) => game.Find(name).Position;

    /// <summary>Student n's waypoints in schedule order, from where the student starts the day.</summary>
    public static List<Vector3> Route(this TestGame game, int student)
    {
        var route = new List<Vector3> { game.At($"wp_s{student}_start") };
        for (int i = 0; i < WaypointCounts[student - 1]; i++)
            route.Add(game.At($"wp_s{student}_{i}"));
        return route;
    }

    /// <summary>The corners of a path that reaches its destination; fails the test when it stops short.</summary>
    public static List<Vector3> PathBetween(this TestGame game, Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        bool full = game.Mesh().FindPath(from, to, corners);
        Assert.True(full, $"no full path from {from} to {to}");
        Assert.True(Flat(corners[^1] - to).Length() < 0.3f, $"the path to {to} ends at {corners[^1]}");
        return corners;
    }

    /// <summary>The horizontal distance from a point to the parts of a path that run on the ground.</summary>
    public static float GroundDistance(Vector3 point, List<Vector3> line)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            if (line[i].Y > 0.5f || line[i + 1].Y > 0.5f) continue;
            var a = Flat(line[i]);
            var ab = Flat(line[i + 1]) - a;
            float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector3.Dot(Flat(point) - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, (Flat(point) - (a + ab * t)).Length());
        }
        return best;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Every object below the named one whose name begins with a prefix.</summary>
    public static List<SceneObject> Named(this TestGame game, string parentPath, string prefix)
    {
        var found = new List<SceneObject>();
        foreach (var child in game.Find(parentPath).Children)
            if (child.Name.StartsWith(prefix, StringComparison.Ordinal)) found.Add(child);
        return found;
    }
}
