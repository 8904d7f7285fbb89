/*
 * Checks picking up, holding and dropping the bat, knife and katana through button presses and
 * distances in a small combat scene. Each test opens a scene with Sakura at the origin and the
 * three world weapons at chosen places, then presses buttons or moves her and reads the result. A
 * weapon exists twice here: the world object, which is hidden or loose, and a child of Sakura
 * named after it with "Hand", which is active while it is held. PressNow shows its effect at once,
 * while Press needs a following Step.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

/// <summary>
/// Helpers come first, then one test for each rule of offering, taking, holding and dropping.
/// </summary>
public class WeaponManagerTests
{
    /// <summary>
    /// Sakura stands at the origin, so a weapon's position is also its offset from her until a test
    /// moves her. Only the bat can start inactive.
    /// </summary>
    static TestGame Open(Vector3 bat, Vector3 knife, Vector3 katana, bool batActive = true) =>
        CombatScene.Open([
            Sakura(Vector3.Zero, components: WeaponManagerFields),
            WorldWeapon("bat", "Bat", bat, batActive), WorldWeapon("knife", "Knife", knife), WorldWeapon("katana", "Katana", katana),
            .. Buttons]);

    /// <summary>
    /// The bat is 1 unit away and the other two are 10 away on opposite sides, so a press can only
    /// take the bat.
    /// </summary>
    static TestGame OpenWithBatNearby() => Open(new(0, 0, 1), new(10, 0, 0), new(-10, 0, 0));

    static bool Shown(TestGame game, string button) => game.Get<Button>(button).Enabled && game.Get<Image>(button).Enabled;

    /// <summary>
    /// Hidden and Loose each demand that gravity, collider and renderer agree. They are not
    /// opposites: a weapon with only some of the three switched fails both, so assert the one that
    /// is meant instead of negating the other.
    /// </summary>
    static bool Hidden(TestGame game, string weapon) =>
        !game.Get<RigidBody>(weapon).UseGravity && !game.Get<CapsuleCollider>(weapon).Enabled && !game.Get<MeshRenderer>(weapon).Enabled;

    static bool Loose(TestGame game, string weapon) =>
        game.Get<RigidBody>(weapon).UseGravity && game.Get<CapsuleCollider>(weapon).Enabled && game.Get<MeshRenderer>(weapon).Enabled;

    [Fact]
    public void Pickup_is_offered_strictly_inside_Distance_and_withdrawn_strictly_outside()
    {
        // With the bat at z 3, Sakura's z gives the distance: 1.5 is on the limit, 1.6 leaves 1.4
        // (inside) and 1.4 leaves 1.6 (outside).
        var game = Open(new(0, 0, 3), new(10, 0, 0), new(-10, 0, 0));
        var manager = game.Get<WeaponManager>("Sakura");

        game.Place("Sakura", new(0, 0, 1.5f));
        game.Step();
        Assert.False(Shown(game, "Interact"));
        Assert.False(manager.isInteractBat);

        game.Place("Sakura", new(0, 0, 1.6f));
        game.Step();
        Assert.True(Shown(game, "Interact"));
        Assert.True(manager.isInteractBat);

        // Back on the limit itself the offer stays, though the same spot gave none at the start.
        // At exactly 1.5 nothing changes, so the result depends on the side she came from.
        game.Place("Sakura", new(0, 0, 1.5f));
        game.Step();
        Assert.True(Shown(game, "Interact"));

        game.Place("Sakura", new(0, 0, 1.4f));
        game.Step();
        Assert.False(Shown(game, "Interact"));
        Assert.False(manager.isInteractBat);
    }

    [Theory]
    [InlineData(true, true, false, "Bat")]
    [InlineData(true, false, true, "Bat")]
    [InlineData(false, true, true, "Knife")]
    public void One_press_picks_up_the_first_of_bat_knife_katana_in_range(bool bat, bool knife, bool katana, string picked)
    {
        // Near weapons sit at z 0.8, at most about 0.85 from her (x 0.3, z 0.8), and far ones at x
        // 47, 50 or 53. Every row has two weapons in range, so the order bat, knife, katana
        // decides.
        static Vector3 At(bool near, float x) => near ? new(x, 0, 0.8f) : new(50 + x * 10, 0, 0);
        var game = Open(At(bat, -0.3f), At(knife, 0), At(katana, 0.3f));
        var manager = game.Get<WeaponManager>("Sakura");

        game.PressNow(InputNames.Interact);

        Assert.True(manager.isEquip);
        Assert.True(game.Find($"Sakura/{picked}Hand").ActiveSelf);
        Assert.True(Hidden(game, picked));
        // Exactly one hand object may be active, which shows that the same press did not also take
        // the second weapon in range.
        Assert.Equal(1, new[] { "Bat", "Knife", "Katana" }.Count(w => game.Find($"Sakura/{w}Hand").ActiveSelf));
        Assert.False(Shown(game, "Interact"));
        Assert.True(Shown(game, "Drop"));

        // The other weapon in range keeps its offer flag but no pickup is offered while one is held.
        game.Press(InputNames.Interact);
        game.Step(2);
        Assert.False(Shown(game, "Interact"));
        Assert.Equal(1, new[] { manager.isInteractBat, manager.isInteractKnife, manager.isInteractKatana }.Count(f => f));

        // Leaving that weapon's range switches the interact button off, whoever switched it on.
        game.Get<Button>("Interact").Enabled = true;
        // From z -5 the weapons at z 0.8 are 5.8 away, so the remaining offer flag has to clear
        // even though a weapon is held.
        game.Place("Sakura", new(0, 0, -5));
        game.Step();
        Assert.False(Shown(game, "Interact"));
        Assert.False(manager.isInteractBat || manager.isInteractKnife || manager.isInteractKatana);
    }

    [Fact]
    public void A_held_weapon_rides_at_the_hand_and_falls_from_there_when_dropped()
    {
        var game = OpenWithBatNearby();
        game.PressNow(InputNames.Interact);

        game.Place("Sakura", new(3, 0, 2));
        game.Step();
        // The hand is read after the step, because the held weapon is moved to it during the
        // frame. The value is kept for comparison with the fall below.
        var hand = game.Find("Sakura/WeaponPosition").Position;
        Assert.Equal(hand, game.Find("Bat").Position);

        game.PressNow(InputNames.Drop);
        Assert.True(Loose(game, "Bat"));
        Assert.False(game.Find("Sakura/BatHand").ActiveSelf);
        Assert.False(Shown(game, "Drop"));
        Assert.False(game.Get<WeaponManager>("Sakura").isEquip);

        game.Step(10);
        var bat = game.Find("Bat").Position;
        // X and Z must match exactly: the drop gives the weapon no sideways push, and only Y may
        // change.
        Assert.Equal((hand.X, hand.Z), (bat.X, bat.Z));
        Assert.True(bat.Y < hand.Y - 0.1f);
    }

    [Fact]
    public void A_drop_press_during_a_kill_clip_is_ignored_and_not_remembered()
    {
        var game = OpenWithBatNearby();
        game.PressNow(InputNames.Interact);
        var clips = game.Get<ClipPlayer>("Sakura");
        clips.Enabled = true;
        clips.Play("Drain2");

        game.PressNow(InputNames.Drop);
        // The wait outlasts the clip, so a press that had been stored would take effect by now and
        // empty the hand.
        game.RunSeconds(2.5);

        Assert.False(clips.IsPlaying);
        Assert.True(game.Get<WeaponManager>("Sakura").isEquip);
        Assert.True(game.Find("Sakura/BatHand").ActiveSelf);
    }

    [Theory]
    [InlineData("Bat", true)]
    [InlineData("Katana", true)]
    [InlineData("Knife", false)]
    public void Starting_to_carry_lets_go_of_a_bat_or_katana_once_no_kill_clip_plays(string weapon, bool dropped)
    {
        // Only the weapon under test is 1 unit away. The others lie 10, 20 or 30 along x, so the
        // first press takes the right one.
        Vector3 At(string name, float farX) => weapon == name ? new(0, 0, 1) : new(farX, 0, 0);
        var game = Open(At("Bat", 10), At("Knife", 20), At("Katana", 30));
        game.PressNow(InputNames.Interact);
        var clips = game.Get<ClipPlayer>("Sakura");
        clips.Enabled = true;
        clips.Play("Drain2");

        // Carry is set straight on the animator, so the test needs no body to lift. After 1 s the
        // clip still holds the drop back; after 2.1 s in all it has ended, and the bat or katana
        // falls while the knife stays.
        game.Get<AnimationStateMachine>("Sakura").Set(AnimationParameters.Carry, true);
        game.RunSeconds(1);
        Assert.True(game.Find($"Sakura/{weapon}Hand").ActiveSelf);

        game.RunSeconds(1.1);
        Assert.Equal(!dropped, game.Find($"Sakura/{weapon}Hand").ActiveSelf);
        Assert.Equal(dropped, Loose(game, weapon));
    }

    [Fact]
    public void Hold_follows_isEquip_one_frame_late()
    {
        var game = OpenWithBatNearby();
        var animator = game.Get<AnimationStateMachine>("Sakura");

        game.PressNow(InputNames.Interact);
        // The press has already set isEquip, but the animator still shows the old value until one
        // more frame has run. The drop below lags in the same way.
        Assert.False(animator.Bool(AnimationParameters.Hold));
        game.Step();
        Assert.True(animator.Bool(AnimationParameters.Hold));

        game.PressNow(InputNames.Drop);
        Assert.True(animator.Bool(AnimationParameters.Hold));
        game.Step();
        Assert.False(animator.Bool(AnimationParameters.Hold));
    }

    [Fact]
    public void An_inactive_world_weapon_is_picked_up_where_it_stands()
    {
        // The bat's object is switched off, yet its position still counts for the distance and the
        // press takes it.
        var game = Open(new(0, 0, 1), new(10, 0, 0), new(-10, 0, 0), batActive: false);

        game.PressNow(InputNames.Interact);

        Assert.True(game.Find("Sakura/BatHand").ActiveSelf);
    }
}
