using SchoolDay.Game.Core;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Combat;

/// <summary>
/// On each student: offers the kill button while the armed player is near, plays the paired kill with the
/// weapon she holds (stealth from the student's trigger volume, otherwise a random frontal variant), and
/// kills the student outright when the dropped heavy object lands on it.
/// </summary>
[NeedsComponent(typeof(ClipPlayer))]
public sealed partial class KillSystemMobile : ScriptComponent
{
    public SceneObject Sakura = null!;
    public SceneObject Estudante = null!;
    public SceneObject KillButton = null!;
    public Transform camLook = null!;
    public Transform PelvisLook = null!;
    public OrbitCameraRig _cam = null!;
    public SceneObject Bat = null!;
    public SoundSource BatSound = null!;
    public SoundSource BatLowSound = null!;
    public SoundSource BatHighSound = null!;
    public SceneObject BatMedPos = null!;
    public SceneObject Knife = null!;
    public SoundSource KnifeSound = null!;
    public SoundSource KnifeLowSound = null!;
    public SoundSource KnifeHighSound = null!;
    public SceneObject Katana = null!;
    public SoundSource KatanaSound = null!;
    public SoundSource KatanaLowSound = null!;
    public SoundSource KatanaHighSound = null!;
    public SoundSource KatanaStealth = null!;
    public SoundSource KnifeStealth = null!;
    public SoundSource BatStealth = null!;
    public SceneObject Hips = null!;
    public SceneObject _stealthPos = null!;
    public float Distance;
    public bool isKill;
    public bool ButtonActive;
    public bool isTrigger;

    protected override void OnFrame()
    {
        if (KillOffered())
        {
            if (Bat.ActiveInHierarchy && OfferButton()) StartSequence(KillBat());
            if (Knife.ActiveInHierarchy && OfferButton()) StartSequence(KillKnifeMed());
            if (Katana.ActiveInHierarchy && OfferButton()) StartSequence(KillKatana());
        }
        if (PlayerDistance() > Distance && ButtonActive)
        {
            OnScreenButton.Show(KillButton, false);
            ButtonActive = false;
        }
    }

    bool KillOffered() =>
        PlayerDistance() < Distance && !isKill && Estudante.Tag == Tags.Studant
        && !Sakura.Get<ClipPlayer>()!.IsPlaying
        && !Sakura.Get<AnimationStateMachine>()!.Bool(AnimationParameters.Carry)
        && !Sakura.Get<TalkMANAGER>()!.isInteracting;

    /// <summary>Shows the kill button for a held weapon; true when it is pressed in this frame.</summary>
    bool OfferButton()
    {
        ButtonActive = true;
        OnScreenButton.Show(KillButton, true);
        return Input.ButtonPressed(InputNames.Kill);
    }

    float PlayerDistance() => Vector3.Distance(Sakura.Position, Estudante.Position);

    // The flag holds still while the student's own kill clip plays, so the variant chosen is the one begun.
    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player && !OwnClipPlaying()) isTrigger = true;
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player && !OwnClipPlaying()) isTrigger = false;
    }

    bool OwnClipPlaying() => SceneObject.Get<ClipPlayer>()!.IsPlaying;

    protected override void OnCollisionBegin(Collision collision)
    {
        if (!IsCrushingBlow(collision)) return;
        Estudante.Get<AnimationStateMachine>()!.Enabled = false;
        Estudante.Tag = Tags.Dead;
        Hips.Tag = Tags.Dead;
        isKill = true;
        Estudante.Get<CapsuleCollider>()!.Enabled = false;
        Estudante.Get<NavigationAgent>()!.Speed = 0f;
        Estudante.Get<ClipPlayer>()!.Enabled = false;
        Log.Write("Colidiu");
    }

    // Only the heavy object let go by the player kills, and only once the contact has stopped its fall:
    // still going down at a unit a second or more, it has glanced off.
    static bool IsCrushingBlow(Collision collision) =>
        collision.Other.Name == Tags.HeavyObjectName && collision.Other.Tag == Tags.Dropdown && collision.OtherVelocity.Y > -1f;
}
