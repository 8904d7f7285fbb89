using SchoolDay.Game.Core;
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Students;

/// <summary>
/// One student's school day: a hand-written schedule chosen by <see cref="StudentID"/> and driven by the
/// clock, remarks on the shared remark line, the reaction to the student's own death, and the flight
/// when the student notices a body.
/// </summary>
[NeedsComponent(typeof(AnimationStateMachine))]
[NeedsComponent(typeof(NavigationAgent))]
[NeedsComponent(typeof(TalkSystem))]
[NeedsComponent(typeof(SoundSource))]
public sealed partial class StudentMain : ScriptComponent
{
    AnimationStateMachine _anim = null!;
    NavigationAgent _navMesh = null!;
    public SceneObject[] Waypoints = [];
    public TimeNow timeNow = null!;
    [Optional] public SceneObject[] Props = [];
    [Optional] public SceneObject[] LookAtObj = [];
    [Optional] public SceneObject[] MoveToObj = [];
    public int StudentID;
    public bool isDesactived;
    public float DistanceArmario;
    bool Eventoenabled;
    public bool position3;
    bool isGoHome;
    // Found by their tags before the first frame, whatever the scene data says.
    [Optional] public SceneObject? GoHomeobj;
    [Optional] public SceneObject? Player;
    [Optional] public SceneObject? TalkHudVar;
    public bool ActiveDetect;

    /// <summary>A flight has begun: from then on the schedule is no longer run.</summary>
    public bool IsFleeing => isGoHome;

    // The scene gave the arrays every entry that this student's schedule indexes.
    bool entriesPresent;

    // Students 1 and 4 write the one remark line. The rival's step comes after every other student's, so that
    // her clearing of the line, alive at the window or dead, is what the frame ends with.
    protected override int StepOrder => StudentID == 1 ? 1 : 0;

    protected override void BeforeFirstFrame()
    {
        GoHomeobj = FindByTag(Tags.GoHomeObj);
        _anim = SceneObject.Get<AnimationStateMachine>()!;
        _navMesh = SceneObject.Get<NavigationAgent>()!;
        entriesPresent = StudentID == 0 || EntriesPresent();
        if (StudentID != 0 && entriesPresent) GoTo(Waypoints[0]);
        Player = FindByTag(Tags.Player);
        TalkHudVar = FindByTag(Tags.TalkHudVar);
    }

    protected override void OnFrame()
    {
        _anim.Set(AnimationParameters.Move, _navMesh.Velocity.Length());
        if (SceneObject.Tag == Tags.Dead) WhileDead();
        if (SceneObject.Tag != Tags.Studant || isGoHome) return;
        if (StudentID < 1 || StudentID > 10 || !entriesPresent) return;
        RunSchedule();
    }

    /// <summary>The student has noticed a body: a living student flees.</summary>
    public void BodyDetect()
    {
        if (SceneObject.Tag == Tags.Studant) StartSequence(GoHome());
    }

    void WhileDead()
    {
        Speed(0);
        StopAllSequences();
        if (StudentID == 7) _anim.Set(AnimationParameters.LookDown, false);
        if (StudentID != 1) return;
        var meeting = SceneObject.Get<TestChan>()!;
        meeting.StopAllSequences();
        meeting.TextGui.Text = " ";
        meeting.Enabled = false;
        Remark("");
        _anim.Set(AnimationParameters.MaoCintura, false);
    }

    // A too-short array is a fault of the scene (--check reports it): it is logged once, and the student then
    // keeps still rather than throwing on every frame of the day.
    bool EntriesPresent()
    {
        bool present = ScheduleEntries().All(entries => entries.Given >= entries.Needed);
        if (!present) Log.Write($"{SceneObject.Name}: StudentMain has too few waypoints or places for student {StudentID}; it stays where it is");
        return present;
    }

    /// <summary>The arrays this student's schedule reads, with how many entries it reads of each and how many the
    /// scene gave; none for a student without a schedule (StudentID 0).</summary>
    internal IEnumerable<(string Field, int Given, int Needed)> ScheduleEntries()
    {
        if (StudentID == 0) yield break;
        yield return (nameof(Waypoints), Count(Waypoints), WaypointsNeeded(StudentID));
        if (StudentID != 1) yield break;
        yield return (nameof(Props), Count(Props), 1);
        yield return (nameof(MoveToObj), Count(MoveToObj), 1);
        yield return (nameof(LookAtObj), Count(LookAtObj), 2);
    }

    // Scene data may write null for an array; the checker reports that as an empty reference.
    static int Count(SceneObject[]? entries) => entries?.Length ?? 0;

    static int WaypointsNeeded(int id) => id switch
    {
        1 => 6,
        2 or 3 => 4,
        >= 4 and <= 8 => 3,
        9 or 10 => 2,
        _ => 1,
    };

    void Remark(string text) => TalkHudVar!.Get<TextLabel>()!.Text = text;

    TalkSystem Talk => SceneObject.Get<TalkSystem>()!;

    bool At(int hour, int tens, int minutes) =>
        timeNow.HourInt == hour && timeNow.FirstMinSlot == tens && timeNow.SecondMinSlot == minutes;

    bool Near(SceneObject place) => Vector3.Distance(Transform.Position, place.Position) < DistanceArmario;

    float PlayerDistance => Vector3.Distance(Player!.Position, Transform.Position);

    void GoTo(SceneObject place) => _navMesh.SetDestination(place.Position);

    void Speed(float speed) => _navMesh.Speed = speed;
}
