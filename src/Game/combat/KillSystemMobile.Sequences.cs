using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Combat;

// The paired kill: place and freeze both, play the clips while the camera looks at the pelvis, give the
// controls back, then one more blood stage.
public sealed partial class KillSystemMobile
{
    const float LowWait = 5.6f;
    const float HighWait = 1.6f;

    IEnumerator<Wait> KillBat() =>
        Kill(new KillWeapon(KillClips.Bat, BatLowSound, BatSound, BatHighSound, BatStealth, MedWait: 3.5f, StealthWait: 2.0f));

    IEnumerator<Wait> KillKnifeMed() =>
        Kill(new KillWeapon(KillClips.Knife, KnifeLowSound, KnifeSound, KnifeHighSound, KnifeStealth, MedWait: 3.6f, StealthWait: 2.0f));

    IEnumerator<Wait> KillKatana() =>
        Kill(new KillWeapon(KillClips.Katana, KatanaLowSound, KatanaSound, KatanaHighSound, KatanaStealth, MedWait: 3.6f, StealthWait: 2.3f));

    IEnumerator<Wait> Kill(KillWeapon weapon)
    {
        int variant = Random.Range(0, 3);
        if (Estudante.Tag != Tags.Studant) yield break;
        MarkDead();
        PlaceBoth();
        isKill = true;
        ButtonActive = false;
        OnScreenButton.Show(KillButton, false);
        Freeze();
        yield return Wait.Seconds(0.2f);
        Estudante.Get<AnimationStateMachine>()!.Enabled = false;
        yield return Wait.Seconds(0.1f);
        _cam.LookAtTarget = PelvisLook;
        ShowGore();
        if (!isTrigger) yield return Wait.Seconds(PlayFrontal(weapon, variant));
        // Read again: the flag may have come on while the frontal variant ran.
        if (isTrigger)
        {
            PlayVariant(weapon.Stealth, weapon.Name, KillClips.Stealth);
            yield return Wait.Seconds(weapon.StealthWait);
        }
        GiveControlBack();
        yield return Wait.Seconds(0.2f);
        BloodManager._blood += 1;
    }

    void MarkDead()
    {
        Estudante.Tag = Tags.Dead;
        Hips.Tag = Tags.Dead;
        var clips = Sakura.Get<ClipPlayer>()!;
        clips.Enabled = true;
        clips.Stop();
    }

    void PlaceBoth()
    {
        if (isTrigger) Sakura.Position = _stealthPos.Position;
        else
        {
            Estudante.Transform.FaceFlat(Sakura.Position);
            Sakura.Position = BatMedPos.Position;
        }
        Sakura.Transform.FaceFlat(Estudante.Position);
    }

    void Freeze()
    {
        Sakura.Get<AnimationStateMachine>()!.Enabled = false;
        Sakura.Get<PlayerController>()!.Enabled = false;
        Estudante.Get<CapsuleCollider>()!.Enabled = false;
        Estudante.Get<NavigationAgent>()!.Speed = 0f;
    }

    // The blood watch switches itself off at its first frame; the kill turns it on before the clips start,
    // so it sees the student's clip from its first frame.
    void ShowGore()
    {
        if (Estudante.Get<Gore>() is { } gore) gore.Enabled = true;
    }

    /// <summary>Plays the drawn frontal variant (0 Low, 1 Med, 2 High); returns how long it lasts.</summary>
    float PlayFrontal(KillWeapon weapon, int variant)
    {
        switch (variant)
        {
            case 0: PlayVariant(weapon.Low, weapon.Name, KillClips.Low); return LowWait;
            case 1: PlayVariant(weapon.Med, weapon.Name, KillClips.Med); return weapon.MedWait;
            default: PlayVariant(weapon.High, weapon.Name, KillClips.High); return HighWait;
        }
    }

    void PlayVariant(SoundSource sound, string weapon, string variant)
    {
        sound.Play();
        Sakura.Get<ClipPlayer>()!.Play(KillClips.Name(weapon, variant, KillClips.PlayerSide));
        Estudante.Get<ClipPlayer>()!.Play(KillClips.Name(weapon, variant, KillClips.StudentSide));
    }

    void GiveControlBack()
    {
        var clips = Sakura.Get<ClipPlayer>()!;
        clips.Enabled = false;
        clips.Stop();
        Sakura.Get<AnimationStateMachine>()!.Enabled = true;
        Sakura.Get<PlayerController>()!.Enabled = true;
        Estudante.Get<ClipPlayer>()!.Enabled = false;
        _cam.LookAtTarget = camLook;
    }
}
