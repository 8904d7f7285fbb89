/*
 * Follows a kill from the press to the blood stage and checks what happens at which moment.
 * PressNow gives the game time of the frame that saw the press, and the later times are measured
 * from it with StepUntil. The player's place decides between a stealth and a frontal kill, and the
 * seed decides which frontal variant is drawn. The last three tests cover the stealth flag when
 * the player enters or leaves the volume during the sequence.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

public class KillSequenceTests
{
    // In front of the student, or inside its stealth volume behind it.
    static readonly Vector3 Front = new(0, 0, 1.2f);
    static readonly Vector3 Behind = new(0, 0, -1f);

    static TestGame Open(string weapon, Vector3 player, ulong seed, string overrides = "", Dictionary<string, float>? clips = null) =>
        CombatScene.Open(KillStage(Sakura(player, HandOf(weapon)), Student("Student1", Vector3.Zero, overrides: overrides)), seed, clips);

    /// <summary>
    /// Anything but bat and knife gets the katana hand, so a further weapon needs its own arm here.
    /// </summary>
    static string HandOf(string weapon) => weapon switch
    {
        KillClips.Bat => "BatHand",
        KillClips.Knife => "KnifeHand",
        _ => "KatanaHand",
    };

    /// <summary>
    /// The bat gives BatLowSound, BatSound, BatHighSound and BatStealth; the middle variant adds no
    /// word of its own.
    /// </summary>
    static string SoundOf(string weapon, string variant)
    {
        string name = char.ToUpperInvariant(weapon[0]) + weapon[1..];
        return variant switch
        {
            KillClips.Low => $"{name}LowSound",
            KillClips.Med => $"{name}Sound",
            KillClips.High => $"{name}HighSound",
            _ => $"{name}Stealth",
        };
    }

    /// <summary>
    /// The total runs from the press to the blood stage. Control returns 0.2 s earlier, so a total
    /// of 6.1 means the player can move again at 5.9.
    /// </summary>
    [Theory]
    [InlineData(KillClips.Bat, KillClips.Low, 6.1)]
    [InlineData(KillClips.Bat, KillClips.Med, 4.0)]
    [InlineData(KillClips.Bat, KillClips.High, 2.1)]
    [InlineData(KillClips.Bat, KillClips.Stealth, 2.5)]
    [InlineData(KillClips.Knife, KillClips.Med, 4.1)]
    [InlineData(KillClips.Knife, KillClips.Stealth, 2.5)]
    [InlineData(KillClips.Katana, KillClips.Low, 6.1)]
    [InlineData(KillClips.Katana, KillClips.Med, 4.1)]
    [InlineData(KillClips.Katana, KillClips.Stealth, 2.8)]
    public void A_kill_places_and_freezes_both_plays_its_variant_and_ends_with_a_blood_stage(string weapon, string variant, double total)
    {
        bool stealth = variant == KillClips.Stealth;
        // A frontal case needs a seed whose draw gives the wanted variant; in a stealth case the
        // place behind the student decides, so a fixed seed will do.
        var game = Open(weapon, stealth ? Behind : Front, stealth ? 1 : SeedFor(VariantIndex(variant)));
        var player = game.Find("Sakura");
        var student = game.Find("Student1");
        var rig = game.Get<OrbitCameraRig>("CameraRig");

        double pressed = game.PressNow(InputNames.Kill);

        Assert.Equal((Tags.Dead, Tags.Dead), (student.Tag, game.Find("Student1/Hips").Tag));
        // The frontal place is BatMedPos for the knife and katana cases too.
        Assert.Equal(game.Find(stealth ? "Student1/StealthPos" : "Student1/BatMedPos").Position, player.Position);
        Assert.Equal(0f, player.Transform.Forward.X, 3);
        // A positive product means she faces the student: from positive z the student at 0 lies in
        // the negative direction, so her forward must be negative as well.
        Assert.True(player.Transform.Forward.Z * (student.Position.Z - player.Position.Z) > 0);
        Assert.False(player.Get<PlayerController>()!.Enabled || player.Get<AnimationStateMachine>()!.Enabled);
        Assert.False(student.Get<CapsuleCollider>()!.Enabled);
        Assert.Equal(0f, student.Get<NavigationAgent>()!.Speed);
        Assert.False(game.Get<Button>("Kill").Enabled);

        // StepUntil steps before it looks, so these waits must stay in the order of the events. At
        // 60 frames a second they end 12 and 18 frames after the press.
        Assert.Equal(0.2, game.StepUntil(() => !student.Get<AnimationStateMachine>()!.Enabled) - pressed, 3);
        Assert.Equal(0.3, game.StepUntil(() => rig.LookAtTarget == game.Find("Student1/Hips").Transform) - pressed, 3);
        Assert.True(player.Get<ClipPlayer>()!.IsPlayingClip(KillClips.Name(weapon, variant, KillClips.PlayerSide)));
        Assert.True(student.Get<ClipPlayer>()!.IsPlayingClip(KillClips.Name(weapon, variant, KillClips.StudentSide)));
        Assert.Equal(1, game.Get<SoundSource>(SoundOf(weapon, variant)).PlayCount);

        double back = game.StepUntil(() => player.Get<PlayerController>()!.Enabled);
        Assert.Equal(total - 0.2, back - pressed, 3);
        Assert.True(player.Get<AnimationStateMachine>()!.Enabled);
        Assert.False(player.Get<ClipPlayer>()!.Enabled || player.Get<ClipPlayer>()!.IsPlaying || student.Get<ClipPlayer>()!.Enabled);
        Assert.Same(game.Find("Sakura/CamLook").Transform, rig.LookAtTarget);
        Assert.Equal(0, BloodManager._blood);

        Assert.Equal(total, game.StepUntil(() => BloodManager._blood == 1) - pressed, 3);
        // One more second shows that the kill raises the blood stage once, not again on later
        // frames.
        game.RunSeconds(1);
        Assert.Equal(1, BloodManager._blood);
    }

    [Fact]
    public void A_stealth_place_outside_the_volume_leads_to_the_drawn_frontal_variant()
    {
        // The player starts inside the volume, but StealthPos now lies 3 behind the student, so
        // being placed there takes her out of it before the variant is chosen. The seed then
        // yields the middle variant.
        var game = Open(KillClips.Bat, Behind, SeedFor(1), overrides: """ "StealthPos": {"position": [0, 0, -3]} """);
        Assert.True(game.Get<KillSystemMobile>("Student1").isTrigger);

        game.PressNow(InputNames.Kill);
        Assert.Equal(game.Find("Student1/StealthPos").Position, game.Find("Sakura").Position);
        game.RunSeconds(0.35);

        Assert.True(game.Get<ClipPlayer>("Student1").IsPlayingClip(KillClips.Name(KillClips.Bat, KillClips.Med, KillClips.StudentSide)));
        Assert.Equal(0, game.Get<SoundSource>("BatStealth").PlayCount);
    }

    [Fact]
    public void The_stealth_variant_follows_a_frontal_one_when_the_volume_fills_after_the_student_clip()
    {
        string shortHigh = KillClips.Name(KillClips.Bat, KillClips.High, KillClips.StudentSide);
        // The student's clip is cut to 1 s, so it runs from 0.3 to 1.3 and the move at 1.4 comes
        // after it, when the flag can change again.
        var game = Open(KillClips.Bat, Front, SeedFor(2), clips: new() { [shortHigh] = 1f });

        double pressed = game.PressNow(InputNames.Kill);
        game.RunSeconds(1.4);
        game.Place("Sakura", game.Find("Student1/StealthPos").Position);
        game.Step();
        Assert.True(game.Get<KillSystemMobile>("Student1").isTrigger);

        double stealth = game.StepUntil(() => game.Get<SoundSource>("BatStealth").PlayCount == 1);
        Assert.Equal(1.9, stealth - pressed, 3);
        Assert.True(game.Get<ClipPlayer>("Sakura").IsPlayingClip(KillClips.Name(KillClips.Bat, KillClips.Stealth, KillClips.PlayerSide)));
        // Stealth starts at 1.9, when a plain high kill would hand back control. A stealth kill
        // takes 2.5 s, of which 0.3 precede its clip, and 1.9 + 2.2 = 4.1. No blood stage comes in
        // between.
        Assert.Equal(4.1, game.StepUntil(() => BloodManager._blood == 1) - pressed, 3);
    }

    [Fact]
    public void The_stealth_flag_holds_still_while_the_student_clip_plays()
    {
        var game = Open(KillClips.Bat, Behind, seed: 1);
        var kill = game.Get<KillSystemMobile>("Student1");

        game.PressNow(InputNames.Kill);
        // At 0.4 s the student's clip has begun, so leaving the volume now must not clear the
        // flag.
        game.RunSeconds(0.4);
        game.Place("Sakura", new(0, 0, 5));
        game.Step(3);
        Assert.True(kill.isTrigger);

        // This passes the 2.5 s of the whole stealth kill; entering and leaving again then gives
        // the volume a new exit, which does clear the flag.
        game.RunSeconds(2.5);
        game.Place("Sakura", Behind);
        game.Step(2);
        game.Place("Sakura", new(0, 0, 5));
        game.Step(2);
        Assert.False(kill.isTrigger);
    }
}
