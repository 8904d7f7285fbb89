/*
 * Plays kills in the School scene and checks what follows from them: paired clips, blood, sanity,
 * the camera's target, the carried body, the falling object and a witness's flight. The tests
 * place the player with the SchoolPlay helpers, press the on-screen buttons by name and run frames
 * so that the components can react. BloodManager._blood is static and rises to 1 late in a weapon
 * kill, so the tests wait on it before they check sanity, blood objects or the camera's return.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using Xunit.Abstractions;

namespace SchoolDay.Game.Tests.Scenes;

public class SchoolKillTests(ITestOutputHelper output)
{
    [Fact]
    public void The_bat_kills_a_student_whose_body_is_carried_and_dropped_while_sanity_drains_and_recovers()
    {
        var game = SchoolPlay.Open();
        game.PickUp("Bat");
        game.Step();
        Assert.True(game.Get<Image>("HeldBat").Enabled && !game.Get<Image>("HeldKnife").Enabled);
        game.RunUntilClock(7, 0, 6);
        var victim = game.Find("Student3");

        game.StandBy("Student3", 1.0f);
        Assert.True(game.Shown("Kill"));
        game.Press("Kill");
        game.Step();
        Assert.Equal((Tags.Dead, Tags.Dead), (victim.Tag, game.Find("Student3/Hips").Tag));
        // The count rises some time after the victim's tag has changed, so the tag is checked
        // after one frame while this waits up to 7 seconds.
        Assert.True(game.RunUntil(() => BloodManager._blood == 1, 7));
        game.Step();
        Assert.True(game.Find("BloodStage1").ActiveInHierarchy);
        float drained = game.Sanity();
        Assert.InRange(drained, 60, 95);

        Assert.True(game.Shown("Carry"));
        game.Press("Carry");
        game.Step();
        Assert.True(game.Get<AnimationStateMachine>("Sakura").Bool("Carry"));
        // Taken before she walks off, so that the distance check below can tell a body that
        // travels with her from one left lying.
        var lyingAt = victim.Position;
        game.SetAxis("Vertical", -1, 3);
        game.RunSeconds(3);
        Assert.False(game.Find("BatHand").ActiveInHierarchy);
        Assert.True(game.Shown("CarryDrop"));
        Assert.True(Vector3.Distance(victim.Position, lyingAt) > 2, $"the body stayed at {victim.Position}");
        // While carried, the body has to sit on the CarryPos point to within 0.01, not merely
        // trail behind her.
        Assert.True(Vector3.Distance(victim.Position, game.At("Sakura/CarryPos")) < 0.01f);

        game.Hold("CarryDrop", 0.1);
        game.RunSeconds(0.5);
        Assert.False(game.Get<AnimationStateMachine>("Sakura").Bool("Carry"));
        Assert.Contains("Ok", game.Log);
        // Compared with the value read after the kill, so any rise passes; the amount regained is
        // not fixed here.
        Assert.True(game.Sanity() > drained, $"sanity {game.Sanity()} after {drained}");
        Assert.Equal(0, game.World.ErrorCount);
        output.WriteLine($"sanity {drained} -> {game.Sanity()}; body at {victim.Position}");
    }

    [Theory]
    [InlineData("Bat", false)]
    [InlineData("Bat", true)]
    [InlineData("Knife", false)]
    [InlineData("Knife", true)]
    [InlineData("Katana", false)]
    [InlineData("Katana", true)]
    public void Each_weapon_kills_from_the_front_and_by_stealth_with_its_paired_clips(string weapon, bool stealth)
    {
        var game = SchoolPlay.Open(seed: 7);
        // The knife is inactive until the friend has been spoken to, and PickUp fails when no
        // pick-up is offered, so this must come first.
        if (weapon == "Knife") FetchTheKnife(game);
        game.PickUp(weapon);
        game.RunUntilClock(7, 0, 6);
        var victim = game.Find("Student3");

        // A negative distance puts her behind the student: -0.8 is 0.8 against its forward, where
        // isTrigger must be true, and 1.0 is in front, where it must be false.
        game.StandBy("Student3", stealth ? -0.8f : 1.0f);
        game.Step();
        Assert.Equal(stealth, game.Get<KillSystemMobile>("Student3").isTrigger);
        game.Press("Kill");
        // Samples the kill while it is still playing: the current clips and the camera's look at
        // the victim's hips are read before the wait for the blood count, after which the camera
        // must be back on camLook.
        game.RunSeconds(0.35);

        var attacker = game.Get<ClipPlayer>("Sakura").CurrentClip!.Name;
        var victimClip = game.Get<ClipPlayer>("Student3").CurrentClip!.Name;
        string side = weapon.ToLowerInvariant();
        Assert.StartsWith($"f02_{side}", attacker);
        // Swaps the last four characters of the attacker's clip name for B_00, so a name ending in
        // A_00 pairs with the same stem ending in B_00. Clips named otherwise break the pairing.
        Assert.Equal(attacker[..^4] + "B_00", victimClip);
        Assert.Equal(stealth, attacker.Contains("Stealth"));
        Assert.Same(game.Find("Student3/Hips").Transform, game.Get<OrbitCameraRig>("CameraRig").LookAtTarget);
        Assert.True(game.RunUntil(() => BloodManager._blood == 1, 7));
        Assert.Same(game.Find("Sakura/camLook").Transform, game.Get<OrbitCameraRig>("CameraRig").LookAtTarget);
        // Counts the active objects inside the victim's direct children whose names start with
        // Blood. A frontal kill must switch on at least one and a stealth kill none, although both
        // raise the blood count to 1.
        int blood = victim.Children.Where(c => c.Name.StartsWith("Blood")).SelectMany(c => c.Children).Count(b => b.ActiveSelf);
        Assert.True(stealth ? blood == 0 : blood > 0, $"{blood} blood objects after {attacker}");
        Assert.Equal(Tags.Dead, victim.Tag);
        Assert.Equal(0, game.World.ErrorCount);
    }

    /// <summary>The friend by the flagpole hands over the knife: it appears where she says it is.</summary>
    static void FetchTheKnife(TestGame game)
    {
        Assert.False(game.Find("Knife").ActiveSelf);
        game.Stand(game.At("Friend") + new Vector3(1.2f, 0, 0));
        Assert.True(game.Shown("Interact"));
        game.Press("Interact");
        game.Step();
        Assert.True(game.Find("Knife").ActiveSelf);
        Assert.Contains("teacher's desk", game.Get<TextLabel>("FriendLine").Text);
        // The friend's line has to clear itself within these 2.2 seconds, without further input.
        game.RunSeconds(2.2);
        Assert.Equal("", game.Get<TextLabel>("FriendLine").Text);
    }

    [Fact]
    public void The_heavy_object_dropped_from_the_walkway_kills_the_student_below_while_the_drop_camera_shows_it()
    {
        var game = SchoolPlay.Open();
        game.RunUntilClock(7, 0, 5);
        var peso = game.Find("PESO PLACEHOLDER");
        var victim = game.Find("Student10");
        // The fall can only hit a student who has reached the spot below, so this fails early if
        // the schedule or the waypoint has moved.
        Assert.True(Vector3.Distance(victim.Position, game.At("wp_s10_1")) < 0.5f);

        game.Stand(peso.Position with { Y = 3.4f } + new Vector3(0, 0, 0.8f));
        Assert.True(game.Shown("Interact"));
        game.Press("Interact");
        game.Step();
        Assert.True(game.Get<AnimationStateMachine>("Sakura").Bool("Carry"));
        game.Stand(game.At("wp_peso_drop") with { Y = 3.4f } - new Vector3(0, 0, 0.6f));
        // Shows that the object came along when she was placed at the drop point, since it is the
        // object's own position that decides where it falls.
        Assert.True(Vector3.Distance(peso.Position, game.At("wp_peso_drop")) < 1.5f);

        game.Press("Drop");
        game.Step();
        Assert.Equal("Dropdown", peso.Tag);
        Assert.True(game.Find("DropCamera").ActiveSelf && !game.Find("CameraRig").ActiveSelf && !game.Find("HUD").ActiveSelf);
        Assert.Same(game.Find("DropCamera").Get<Camera>(), game.World.Cameras.ActiveCamera);
        Assert.True(game.RunUntil(() => victim.Tag == Tags.Dead, 1.5), $"the object fell to {peso.Position}");
        Assert.Contains("Colidiu", game.Log);
        // A kill by the falling object leaves the blood count at 0, so the victim's tag is the
        // signal to wait for here.
        Assert.Equal(0, BloodManager._blood);
        // The drop view has to end by itself within 2 seconds, giving back the normal camera and
        // the HUD and clearing the object's Dropdown tag.
        game.RunSeconds(2);
        Assert.True(game.Find("CameraRig").ActiveSelf && game.Find("HUD").ActiveSelf && !game.Find("DropCamera").ActiveSelf);
        Assert.Equal("Untagged", peso.Tag);
        Assert.Equal(0, game.World.ErrorCount);
    }

    [Fact]
    public void A_student_who_sees_a_kill_is_frightened_and_flees_to_the_gate()
    {
        var game = SchoolPlay.Open();
        game.PickUp("Bat");
        game.RunUntilClock(7, 4, 0);
        var witness = game.Get<StudentMain>("Student8");
        var mark = game.Find("Student8/NoticeIcon");
        Assert.False(mark.ActiveInHierarchy);

        game.StandBy("Student2", 1.0f);
        game.Press("Kill");
        game.Step();
        // The mark shows from the very frame the flight begins, never before.
        Assert.True(game.RunUntil(() => witness.IsFleeing || mark.ActiveInHierarchy, 1));
        // The wait stops on the first frame where either one holds, so asking for both here proves
        // that they began on the same frame.
        Assert.True(witness.IsFleeing && mark.ActiveInHierarchy);
        var camera = game.World.Cameras.ActiveCamera!.Transform.Position;
        // A dot product of unit vectors above 0.99 means the mark faces the camera to within about
        // 8 degrees.
        Assert.True(Vector3.Dot(mark.Transform.Forward, Vector3.Normalize(camera - mark.Position)) > 0.99f);
        Assert.True(game.RunUntil(() => game.Get<AnimationStateMachine>("Student8").Bool("Assustado"), 1));
        Assert.Equal(1, game.Find("Student8").Get<SoundSource>()!.PlayCount);
        Assert.True(game.RunUntil(() => witness.ActiveDetect, 6));
        Assert.Equal(game.At("wp_go_home"), game.Get<NavigationAgent>("Student8").Destination);
        Assert.True(mark.ActiveInHierarchy);
        Assert.True(game.RunUntil(() => Vector3.Distance(game.At("Student8"), game.At("wp_go_home")) < 1, 60),
            $"the witness stopped at {game.At("Student8")}");
        game.Step();
        Assert.False(mark.ActiveInHierarchy);
        // Student 2 is the victim and student 8 the witness; they and student 7 are left out, and
        // the other seven must show no mark.
        Assert.All(Enumerable.Range(1, 10).Where(n => n is not 7 and not 8 and not 2),
            n => Assert.False(game.Find($"Student{n}/NoticeIcon").ActiveInHierarchy, $"student {n} is marked"));
    }
}
