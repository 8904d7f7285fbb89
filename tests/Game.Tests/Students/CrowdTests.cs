/*
 * Sends six students through a narrow corridor at once and checks that they all reach their third
 * place and that no two come closer than 0.4. CorridorAndRooms builds the walls, with WallAlongX
 * leaving the door gaps, and Walks holds each student's start and stops. The agents' speed is set
 * after the scene opens and before time runs.
 */
using SchoolDay.Platform.Navigation;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

public class CrowdTests
{
    // A corridor 2 wide along X between two rows of rooms: three to the north (doors at x -8, 0, 8) and two to
    // the south (doors at x -4, 4), each door 1.4 wide.
    static SchoolScene CorridorAndRooms()
    {
        // With 100000 seconds to a minute the clock stands still during the run, so no change of
        // hour can send the students elsewhere.
        var scene = new SchoolScene().At(7, 0, 5, secondsInMin: 100000);
        WallAlongX(scene, "North", 1, -12, 12, [-8, 0, 8]);
        WallAlongX(scene, "South", -1, -12, 12, [-4, 4]);
        WallAlongX(scene, "NorthEnd", 7, -12, 12, []);
        WallAlongX(scene, "SouthEnd", -7, -12, 12, []);
        foreach (float x in new[] { -12f, 12f }) scene.Box($"End{x}", new Vector3(x, 1.5f, 0), new Vector3(0.2f, 3, 14));
        foreach (float x in new[] { -4f, 4f }) scene.Box($"NorthRooms{x}", new Vector3(x, 1.5f, 4), new Vector3(0.2f, 3, 6));
        scene.Box("SouthRooms", new Vector3(0, 1.5f, -4), new Vector3(0.2f, 3, 6));
        return scene;
    }

    static void WallAlongX(SchoolScene scene, string name, float z, float from, float to, float[] doors)
    {
        const float halfDoor = 0.7f;
        float start = from;
        // The extra door lies half a door beyond the end, so the last piece of wall stops exactly
        // at "to". Doors at -4 and 4 give walls from -12 to -4.7, -3.3 to 3.3 and 4.7 to 12. The
        // doors have to be listed in rising order.
        foreach (float door in doors.Append(to + halfDoor))
        {
            float end = door - halfDoor;
            scene.Box($"{name}{start}", new Vector3((start + end) / 2, 1.5f, z), new Vector3(end - start, 3, 0.2f));
            start = door + halfDoor;
        }
    }

    // Each walks across to its locker in a room on the other side, waits there, then to a third room.
    static readonly (int Id, Vector3 Start, Vector3 Locker, Vector3 Then)[] Walks =
    [
        (3, new(-9, 0, 4), new(6, 0, -4), new(9, 0, 4)),
        (5, new(9, 0, 5), new(-6, 0, -4), new(-9, 0, 5)),
        (6, new(-8, 0, -4), new(7, 0, 3), new(8, 0, -5)),
        (8, new(8, 0, -3), new(-7, 0, 3), new(-8, 0, -5)),
        (9, new(0, 0, 5), new(-3, 0, -5), new(1, 0, 4)),
        (10, new(-1, 0, 3), new(3, 0, -5), new(-1, 0, 5)),
    ];

    [Theory]
    [InlineData(1f)]
    [InlineData(3.5f)]
    public void Students_crossing_the_corridor_all_reach_their_places_without_running_into_each_other(float speed)
    {
        var scene = CorridorAndRooms();
        foreach (var (id, start, locker, then) in Walks)
            scene.Student(id, start, [locker, then, then + new Vector3(0, 0, 0.5f), then - new Vector3(0, 0, 0.5f)]);
        var game = scene.Open();
        var agents = Walks.Select(w => game.Get<NavigationAgent>($"Student{w.Id}")).ToArray();
        foreach (var agent in agents) agent.Speed = speed;
        float closest = float.MaxValue;
        string closestPair = "";

        bool arrived = game.RunUntil(() =>
        {
            // The condition also does the measuring: each time it is evaluated, all 15 pairs are
            // compared once, ignoring height, and the smallest gap so far is kept with its names.
            for (int i = 0; i < agents.Length; i++)
                for (int j = i + 1; j < agents.Length; j++)
                {
                    var gap = agents[i].Transform.Position - agents[j].Transform.Position;
                    float distance = new Vector2(gap.X, gap.Z).Length();
                    if (distance < closest) (closest, closestPair) = (distance, $"{agents[i].SceneObject.Name}/{agents[j].SceneObject.Name}");
                }
            // All six have to be within 0.3 of their places at the same moment; one that arrives
            // and is pushed away again keeps the run going.
            return Walks.All(w => Vector3.Distance(game.Find($"Student{w.Id}").Position, w.Then) < 0.3f);
        }, 90);

        var stragglers = Walks.Where(w => Vector3.Distance(game.Find($"Student{w.Id}").Position, w.Then) >= 0.3f)
            .Select(w => $"Student{w.Id} at {game.Find($"Student{w.Id}").Position}");
        Assert.True(arrived, "not arrived: " + string.Join(", ", stragglers));
        Assert.True(closest >= 0.4f, $"{closestPair} came within {closest}");
    }
}
