/*
 * Polls each frame for the senpai coming near his spot, then runs the whole meeting as one timed
 * sequence. OnFrame starts Falas, which steps through lines and gestures by waiting between them
 * and ends by calling Finish. EventoON marks a meeting in progress and EventoFinish one that is
 * over; the start check needs both false. Finish hands control back by setting position3 on both
 * StudentMain components, enabling TalkSystem and setting the agent's speed to 1.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Students;

/// <summary>
/// The rival's scripted meeting with the senpai: once she has arrived (her schedule enables this
/// component) and he stands at his spot, lines alternate on <see cref="TextGui"/> with matching gestures
/// for about 28 seconds; then both walk on. It runs once per scene.
/// </summary>
[NeedsComponent(typeof(TalkSystem))]
[NeedsComponent(typeof(NavigationAgent))]
[NeedsComponent(typeof(AnimationStateMachine))]
public sealed class TestChan : ScriptComponent
{
    public TextLabel TextGui = null!;
    /// <summary>
    /// Falas reads indexes 0 to 4 here and 0 to 3 of FalasSenpai, so a shorter array throws partway
    /// through, before Finish runs.
    /// </summary>
    public string[] FalasRival = [];
    public string[] FalasSenpai = [];
    public StudentMain _Stu = null!;
    public StudentMain _StuSenpai = null!;
    public SceneObject SenpaiObj = null!;
    public SceneObject SenpaiPosition = null!;
    public bool EventoON;
    public bool EventoFinish;
    /// <summary>
    /// The comparison is strict, so at 0 the meeting does not start even with the senpai exactly on
    /// his spot.
    /// </summary>
    public float Distance;

    protected override void BeforeFirstFrame() => EventoFinish = false;

    protected override void OnFrame()
    {
        if (EventoON) FaceEachOther();
        // Once the meeting is over its sequence would end at its first step, so none is started.
        if (Vector3.Distance(SenpaiObj.Position, SenpaiPosition.Position) < Distance && !EventoON && !EventoFinish) StartSequence(Falas());
        // Setting EventoFinish from elsewhere during a meeting cuts Falas off here without running
        // Finish, so position3 stays unset.
        if (EventoFinish)
        {
            EventoON = false;
            StopAllSequences();
        }
    }

    IEnumerator<Wait> Falas()
    {
        if (EventoFinish) yield break;
        // Set before the first wait, so later frames do not start a second copy.
        EventoON = true;
        // He may still be almost Distance away when the check passes; this closes the gap.
        SenpaiObj.Position = SenpaiPosition.Position;
        FaceEachOther();
        yield return Wait.Seconds(1f);

        Rival(AnimationParameters.Greet, true);
        TextGui.Text = FalasRival[0];
        yield return Wait.Seconds(2f);

        Rival(AnimationParameters.Greet, false);
        Senpai(AnimationParameters.SenpaiHi, true);
        TextGui.Text = FalasSenpai[0];
        yield return Wait.Seconds(2f);

        Senpai(AnimationParameters.SenpaiHi, false);
        TextGui.Text = FalasRival[1];
        Rival(AnimationParameters.Lookdown, true);
        yield return Wait.Seconds(4f);

        Rival(AnimationParameters.Lookdown, false);
        TextGui.Text = FalasSenpai[1];
        Senpai(AnimationParameters.SenpaiOk, true);
        yield return Wait.Seconds(4f);

        Rival(AnimationParameters.Timida, true);
        TextGui.Text = FalasRival[2];
        Senpai(AnimationParameters.SenpaiOk, false);
        yield return Wait.Seconds(3f);

        Rival(AnimationParameters.Timida, false);
        TextGui.Text = FalasSenpai[2];
        yield return Wait.Seconds(3f);

        TextGui.Text = FalasRival[3];
        yield return Wait.Seconds(3f);

        TextGui.Text = FalasSenpai[3];
        yield return Wait.Seconds(3f);

        TextGui.Text = FalasRival[4];
        Rival(AnimationParameters.Greet, true);
        yield return Wait.Seconds(3f);

        Finish();
    }

    void Finish()
    {
        Rival(AnimationParameters.Greet, false);
        TextGui.Text = " ";
        EventoON = false;
        _Stu.position3 = true;
        _StuSenpai.position3 = true;
        SceneObject.Get<TalkSystem>()!.Enabled = true;
        SceneObject.Get<NavigationAgent>()!.Speed = 1;
        StopAllSequences();
        // No wait separates this from clearing EventoON, so OnFrame cannot find both flags false
        // and restart the meeting.
        EventoFinish = true;
    }

    void FaceEachOther()
    {
        Transform.FaceFlat(SenpaiObj.Position);
        SenpaiObj.Transform.FaceFlat(Transform.Position);
    }

    /// <summary>
    /// A gesture is a bool that holds until set false, so each true needs its own false later.
    /// </summary>
    void Rival(string gesture, bool on) => SceneObject.Get<AnimationStateMachine>()!.Set(gesture, on);

    /// <summary>
    /// NeedsComponent covers only the rival's object; SenpaiObj must carry its own state machine.
    /// </summary>
    void Senpai(string gesture, bool on) => SenpaiObj.Get<AnimationStateMachine>()!.Set(gesture, on);
}
