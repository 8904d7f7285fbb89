using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Students;

/// <summary>
/// The player's desk: inside its trigger the interact button shows; "Interact" seats her at a fixed spot
/// facing a fixed point and takes away her movement, and "Interact" again stands her up.
/// </summary>
public sealed class MesaSAkura : ScriptComponent
{
    public SceneObject _Button = null!;
    public SceneObject Player = null!;
    public SceneObject Controller = null!;
    public SceneObject SitPos = null!;
    public SceneObject SitLook = null!;
    public bool Sited;

    // Trigger reports arrive before the frame steps, so the press that seats the player would stand her
    // up again in the same frame; the stand-up waits for a press in a later frame.
    long seatedFrame = -1;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player) return;
        OnScreenButton.Show(_Button, true);
        if (Input.ButtonPressed(InputNames.Interact) && !Sited) SitDown();
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player) OnScreenButton.Show(_Button, false);
    }

    protected override void OnFrame()
    {
        if (!Sited) return;
        StillPose();
        OnScreenButton.Show(_Button, true);
        if (Input.ButtonPressed(InputNames.Interact) && Time.Frame != seatedFrame) StandUp();
    }

    void SitDown()
    {
        Animator.Set(AnimationParameters.Sit, true);
        Player.Transform.FaceFlat(SitLook.Position);
        Player.Position = SitPos.Position;
        StillPose();
        Player.Get<PlayerController>()!.Enabled = false;
        Controller.SetActive(false);
        Sited = true;
        seatedFrame = Time.Frame;
    }

    void StandUp()
    {
        Animator.Set(AnimationParameters.Sit, false);
        Controller.SetActive(true);
        Player.Get<PlayerController>()!.Enabled = true;
        StartSequence(WaitFalse());
    }

    void StillPose()
    {
        Animator.Set(AnimationParameters.Move, false);
        Animator.Set(AnimationParameters.Run, false);
        Animator.Set(AnimationParameters.Greet, false);
    }

    IEnumerator<Wait> WaitFalse()
    {
        yield return Wait.Seconds(0.2f);
        Sited = false;
    }

    AnimationStateMachine Animator => Player.Get<AnimationStateMachine>()!;
}
