using System.Runtime.CompilerServices;
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Students;

/// <summary>
/// The objects of a scene that a student's eyes care about, the students and the objects tagged "Dead", in the
/// order of the scene, found once a frame for every student that gathers in it instead of once for each of them.
/// </summary>
/// <remarks>
/// Found whether active or not, and gone through again when the number of objects changes: whoever reads it checks
/// each one's tag and activity as they stand at that moment. Bodies are tagged only in physics reports and
/// timed sequences, never during the frame steps in which students gather, so within a frame no other object
/// can join.
/// </remarks>
internal sealed partial class StudentRoster
{
    static readonly ConditionalWeakTable<Scene, StudentRoster> rosters = [];

    readonly List<SceneObject> members = [];
    readonly List<bool> memberIsStudent = [];
    // Whether the object at each place of the scene's list carries a StudentMain, as last seen there: a student comes
    // with its StudentMain from the scene data, so an object is looked through only when it is new at its place.
    SceneObject?[] seenAt = [];
    bool[] studentAt = [];
    long frame = -1;
    int objectCount = -1;

    /// <summary>The roster of a scene as of this frame.</summary>
    public static List<SceneObject> Of(World world)
    {
        var roster = rosters.GetOrCreateValue(world.Scene!);
        roster.Refresh(world.Scene!, world.Time.Frame);
        return roster.members;
    }

    /// <summary>Changes whenever a student of the scene was tagged "Dead" or lost that tag, or students came or went,
    /// since an earlier frame: eyes that watch living students need look at them only when it has changed.</summary>
    public static int DeathsVersion(World world)
    {
        var roster = rosters.GetOrCreateValue(world.Scene!);
        roster.CountDeaths(world.Scene!, world.Time.Frame);
        return roster.deathsVersion;
    }

    /// <summary>For each of <see cref="Of"/>'s members of this frame, in its order, whether it is a student.</summary>
    public static List<bool> StudentsOf(World world)
    {
        var roster = rosters.GetOrCreateValue(world.Scene!);
        roster.Refresh(world.Scene!, world.Time.Frame);
        return roster.memberIsStudent;
    }

    /// <summary>A student: an object that carries a <see cref="StudentMain"/>.</summary>
    public static bool IsStudent(SceneObject obj) => obj.Get<StudentMain>() is not null;

    void Refresh(Scene scene, long now)
    {
        var objects = scene.Objects;
        if (now == frame && objects.Count == objectCount) return;
        frame = now;
        objectCount = objects.Count;
        members.Clear();
        memberIsStudent.Clear();
        if (seenAt.Length < objects.Count)
        {
            Array.Resize(ref seenAt, objects.Count);
            Array.Resize(ref studentAt, objects.Count);
        }
        // Objects gone from the end of the list are let go.
        else Array.Clear(seenAt, objects.Count, seenAt.Length - objects.Count);
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            bool student = StudentAt(i, obj);
            if (!student && obj.Tag != Tags.Dead) continue;
            members.Add(obj);
            memberIsStudent.Add(student);
        }
    }

    bool StudentAt(int place, SceneObject obj)
    {
        if (ReferenceEquals(seenAt[place], obj)) return studentAt[place];
        seenAt[place] = obj;
        return studentAt[place] = IsStudent(obj);
    }
}
