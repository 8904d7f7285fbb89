using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Students;

/// <summary>
/// A living student's eyes: notices a body (an object tagged "Dead": a killed student or its hips) in a cone
/// in front of it, within reach and in clear sight through the level, and tells its <see cref="StudentMain"/>
/// once for each body, the first time it sees it.
/// </summary>
/// <remarks>
/// The objects tagged "Dead" are gathered once a second, from the <see cref="StudentRoster"/> of the frame; the
/// living students found then are watched on every frame, so a kill in view is noticed at once, before the next
/// gathering.
/// </remarks>
[NeedsComponent(typeof(StudentMain))]
public sealed partial class BodyPerception : ScriptComponent
{
    /// <summary>How far the student sees, from its position to the body's.</summary>
    public float ViewDistance { get; set; } = 10f;

    /// <summary>Half the width of the view cone about the student's forward, in degrees, over the ground.</summary>
    public float HalfAngle { get; set; } = 45f;

    /// <summary>The height of the eyes above the student's position.</summary>
    public float EyeHeight { get; set; } = 1.5f;

    /// <summary>The point looked at, this far above a body's position, so the floor under it does not hide it.</summary>
    public float AimHeight { get; set; } = 0.4f;

    /// <summary>Seconds of game time between two gatherings of the scene's bodies.</summary>
    public float GatherInterval { get; set; } = 1f;

    // Every object tagged "Dead", beside the body it belongs to (its outermost ancestor tagged "Dead").
    readonly List<SceneObject> parts = [];
    readonly List<SceneObject> bodies = [];
    readonly List<SceneObject> watched = [];
    readonly List<SceneObject> noticed = [];
    StudentMain student = null!;
    float nextGathering;
    int deathsSeen = -1;

    protected override void BeforeFirstFrame() => student = SceneObject.Get<StudentMain>()!;

    protected override void OnFrame()
    {
        if (SceneObject.Tag != Tags.Studant) return;
        if (Time.SinceStart >= nextGathering) Gather();
        else WatchForKills();
        for (int i = 0; i < parts.Count; i++)
        {
            if (noticed.Contains(bodies[i]) || !Sees(parts[i], bodies[i])) continue;
            noticed.Add(bodies[i]);
            student.BodyDetect();
        }
    }

    void Gather()
    {
        nextGathering = Time.SinceStart + GatherInterval;
        deathsSeen = StudentRoster.DeathsVersion(World);
        parts.Clear();
        bodies.Clear();
        watched.Clear();
        var candidates = StudentRoster.Of(World);
        var students = StudentRoster.StudentsOf(World);
        for (int i = 0; i < candidates.Count; i++)
        {
            var obj = candidates[i];
            bool dead = obj.Tag == Tags.Dead;
            if (!obj.ActiveInHierarchy || (!dead && !students[i]) || IsWithin(obj, SceneObject)) continue;
            if (dead) AddPart(obj, BodyOf(obj));
            else watched.Add(obj);
        }
    }

    // A student killed since the last gathering is a body from this frame on; its hips join at the next one.
    // Students are looked at only in frames after one of them was tagged "Dead" (or lost the tag).
    void WatchForKills()
    {
        int deaths = StudentRoster.DeathsVersion(World);
        if (deaths == deathsSeen) return;
        deathsSeen = deaths;
        for (int i = watched.Count - 1; i >= 0; i--)
        {
            if (watched[i].Tag != Tags.Dead) continue;
            AddPart(watched[i], watched[i]);
            watched.RemoveAt(i);
        }
    }

    void AddPart(SceneObject part, SceneObject body)
    {
        parts.Add(part);
        bodies.Add(body);
    }

    static SceneObject BodyOf(SceneObject part)
    {
        var body = part;
        for (var above = part.Parent; above is not null; above = above.Parent)
            if (above.Tag == Tags.Dead) body = above;
        return body;
    }

    static bool IsWithin(SceneObject obj, SceneObject root)
    {
        for (var current = obj; current is not null; current = current.Parent)
            if (current == root) return true;
        return false;
    }
}
