using SchoolDay.Game.Flow;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

/// <summary>
/// Watches every student of the School on every frame of a run: when each first comes near each place of its
/// schedule (in clock minutes after 7:00), the longest time each stood still short of where it was going,
/// the closest two came to each other, frames spent off the walkable grid, and the meeting's lines in order.
/// </summary>
internal sealed class SchoolDayWatch
{
    /// <summary>Near a place: the arrival radius the schedules use.</summary>
    public const float Near = 1f;

    // A student that has not moved this far in StuckSeconds of game time while it still has a way to go is stuck.
    const float StillDistance = 0.25f;
    const double StuckSeconds = 3;

    readonly TestGame game;
    readonly TimeNow clock;
    readonly StudentMain[] students;
    readonly NavigationAgent[] agents;
    readonly Vector3[] stillSince;
    readonly double[] stillAt;
    readonly TextLabel meeting;

    public SchoolDayWatch(TestGame game)
    {
        this.game = game;
        clock = game.Get<TimeNow>("GameManager");
        students = [.. Enumerable.Range(1, 10).Select(n => game.Get<StudentMain>($"Student{n}"))];
        agents = [.. students.Select(s => s.SceneObject.Get<NavigationAgent>()!)];
        stillSince = [.. students.Select(s => s.Transform.Position)];
        stillAt = new double[students.Length];
        meeting = game.Get<TextLabel>("HUD/MeetingLine");
        FirstNear = [.. students.Select(s => Enumerable.Repeat(-1, s.Waypoints.Length).ToArray())];
        LongestStill = new double[students.Length];
        StillWhere = new string[students.Length];
    }

    /// <summary>[student - 1][waypoint]: clock minutes after 7:00 of the first frame the student stood near it while
    /// heading for it, -1 if never.</summary>
    public int[][] FirstNear { get; }

    /// <summary>[student - 1]: the longest stretch, in game seconds, of standing still short of the destination.</summary>
    public double[] LongestStill { get; }

    public string[] StillWhere { get; }

    public float ClosestPair { get; private set; } = float.MaxValue;
    public string ClosestWhere { get; private set; } = "";
    public float ClosestLater { get; private set; } = float.MaxValue;
    public string ClosestLaterWhere { get; private set; } = "";
    public int FramesOffGrid { get; private set; }
    public string OffGridWhere { get; private set; } = "";
    public List<string> MeetingLines { get; } = [];

    public int Minutes => (clock.HourInt - 7) * 60 + clock.FirstMinSlot * 10 + clock.SecondMinSlot;

    /// <summary>Steps frames until the condition holds (or the scene is left) and watches each of them.</summary>
    public void RunUntil(Func<bool> done, double maxSeconds)
    {
        double end = game.Driver.RunTime + maxSeconds;
        while (!done() && game.Driver.RunTime < end && game.SceneName == "School")
        {
            game.Step();
            if (game.SceneName == "School") Watch();
        }
    }

    void Watch()
    {
        double now = game.World.Time.SinceStartPrecise;
        for (int i = 0; i < students.Length; i++)
        {
            var student = students[i];
            if (student.SceneObject.Tag != "Studant") continue;
            var position = student.Transform.Position;
            for (int w = 0; w < student.Waypoints.Length; w++)
                if (FirstNear[i][w] < 0 && HeadingFor(i, student.Waypoints[w]) && Vector3.Distance(position, student.Waypoints[w].Position) < Near)
                    FirstNear[i][w] = Minutes;
            WatchStill(i, position, now);
            WatchOthers(i, position);
            if (!game.World.Navigation.Mesh!.IsWalkable(position))
            {
                FramesOffGrid++;
                OffGridWhere = $"{student.SceneObject.Name} at {position} ({Minutes} min)";
            }
        }
        if (meeting.Text.Trim().Length > 0 && (MeetingLines.Count == 0 || MeetingLines[^1] != meeting.Text)) MeetingLines.Add(meeting.Text);
    }

    bool HeadingFor(int i, SceneObject place) => Vector3.Distance(agents[i].Destination, place.Position) < 0.05f;

    void WatchStill(int i, Vector3 position, double now)
    {
        var agent = agents[i];
        bool underWay = agent.Speed > 0 && Flat(agent.Destination - position) > Near;
        if (!underWay || Flat(position - stillSince[i]) > StillDistance)
        {
            stillSince[i] = position;
            stillAt[i] = now;
            return;
        }
        double still = now - stillAt[i];
        if (still > LongestStill[i])
        {
            LongestStill[i] = still;
            StillWhere[i] = $"at {position} heading for {agent.Destination} ({Minutes} min)";
        }
    }

    void WatchOthers(int i, Vector3 position)
    {
        for (int j = i + 1; j < students.Length; j++)
        {
            if (students[j].SceneObject.Tag != "Studant") continue;
            float gap = Flat(students[j].Transform.Position - position);
            if (Minutes >= 2 && gap < ClosestLater)
            {
                ClosestLater = gap;
                ClosestLaterWhere = $"Student{i + 1} and Student{j + 1} at {position} ({Minutes} min)";
            }
            if (gap < ClosestPair)
            {
                ClosestPair = gap;
                ClosestWhere = $"Student{i + 1} and Student{j + 1} at {position} ({Minutes} min)";
            }
        }
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
