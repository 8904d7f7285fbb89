using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Students;

/// <summary>
/// Offers a talk with this student when the player comes close and runs it: a greeting ("Kill", +5
/// reputation), a farewell (Q) or the student leaving after 10 seconds, then gives the player back her
/// controls. The player's <see cref="TalkMANAGER"/> lets one talk run at a time.
/// </summary>
public sealed partial class TalkSystem : ScriptComponent
{
    const string Leaving = "Sorry, I have to go.";

    public SceneObject Sakura = null!;
    public SceneObject Estudante = null!;
    public SceneObject Camera = null!;
    public SceneObject TalkIcon = null!;
    public SceneObject TalkButton = null!;
    public SceneObject HiButton = null!;
    public SceneObject JoystickMove = null!;
    public SceneObject Hudtalk = null!;
    public SceneObject TalkText = null!;
    public float Distance;
    public bool isTalking;
    public bool isChat;
    public bool HiQuit;
    public string Hi = "Hi, have a great day!";
    public string Bye = "I'll see you later";

    protected override void BeforeFirstFrame() => Hudtalk.SetActive(false);

    protected override void OnFrame()
    {
        if (MayOffer()) Offer();
        if (isChat) Converse();
        if (isTalking && StudentDistance > Distance) Withdraw();
    }

    CameraFacing iconFacing;

    protected override void AfterFrame() => iconFacing.Face(TalkIcon.Transform, Camera.Position);

    bool MayOffer() =>
        Estudante.Tag == Tags.Studant
        && StudentDistance < Distance
        && !Sakura.Get<ClipPlayer>()!.IsPlaying
        && !Sakura.Get<WeaponManager>()!.isEquip
        && !Manager.isInteracting
        && !PlayerAnimator.Bool(AnimationParameters.Carry);

    void Offer()
    {
        Icon.Enabled = true;
        isTalking = true;
        OnScreenButton.Show(TalkButton, true);
        if (Input.ButtonPressed(InputNames.Talk)) StartTalk();
    }

    void StartTalk()
    {
        JoystickMove.SetActive(false);
        Hudtalk.SetActive(true);
        Icon.Enabled = false;
        Manager.isInteracting = true;
        PlayerControls.Enabled = false;
        PlayerAnimator.Set(AnimationParameters.Move, false);
        PlayerAnimator.Set(AnimationParameters.Run, false);
        StartSequence(ByeStudent());
        HiButton.SetActive(!HiQuit);
        isChat = true;
    }

    void Converse()
    {
        if (!App.IsMobile) FreeCursor(true);
        Sakura.Transform.FaceFlat(Estudante.Position);
        Estudante.Transform.FaceFlat(Sakura.Position);
        StudentAgent.Speed = 0;
        if (Input.ButtonPressed(InputNames.Kill)) Greet();
        // Tested even when the greeting has just ended the talk: both in one frame end with the farewell.
        if (Input.VirtualKeyPressed(InputNames.KeyQ)) Farewell();
    }

    void Withdraw()
    {
        Icon.Enabled = false;
        OnScreenButton.Show(TalkButton, false);
        isTalking = false;
    }

    float StudentDistance => Vector3.Distance(Sakura.Position, Estudante.Position);

    TalkMANAGER Manager => Sakura.Get<TalkMANAGER>()!;

    PlayerController PlayerControls => Sakura.Get<PlayerController>()!;

    AnimationStateMachine PlayerAnimator => Sakura.Get<AnimationStateMachine>()!;

    AnimationStateMachine StudentAnimator => Estudante.Get<AnimationStateMachine>()!;

    NavigationAgent StudentAgent => Estudante.Get<NavigationAgent>()!;

    MeshRenderer Icon => TalkIcon.Get<MeshRenderer>()!;

    void ShowLine(string line) => TalkText.Get<TextLabel>()!.Text = line;

    // A talk frees the cursor to reach the talk panel; a greeting or farewell gives it back to the camera.
    void FreeCursor(bool free)
    {
        Input.Cursor.Locked = !free;
        Input.Cursor.Visible = free;
    }
}
