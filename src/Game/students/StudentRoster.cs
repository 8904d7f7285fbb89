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

    /// <summary>A student: an object that carries a <see cref="StudentMain"/>.</summary>
    public static bool IsStudent(SceneObject obj) => obj.Get<StudentMain>() is not null;

    void Refresh(Scene scene, long now)
    {
        var objects = scene.Objects;
        if (now == frame && objects.Count == objectCount) return;
        frame = now;
        objectCount = objects.Count;
        members.Clear();
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Tag == Tags.Dead || IsStudent(objects[i])) members.Add(objects[i]);
    }
}
