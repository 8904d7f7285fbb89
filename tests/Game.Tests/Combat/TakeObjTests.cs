/*
 * Checks picking up, carrying and dropping a heavy object, and what its fall does to a student.
 * Open builds a stage where the object is within reach and, unless a test asks otherwise, the drop
 * spot is far away, so a drop is a plain fall. A dropped object bears the Dropdown tag until its
 * first contact, and that tag is what makes it deadly. A drop near the spot instead moves the
 * object to the release point and switches cameras for two seconds.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

public class TakeObjTests
{
    // The object rests on the floor 1 in front of the player, who floats at its height.
    static readonly Vector3 Resting = new(0, 0.25f, 2);
    /// <summary>
    /// 1 away from the object, inside the pickup range of 1.5.
    /// </summary>
    static readonly Vector3 Beside = new(0, 0.25f, 1);
    /// <summary>
    /// Interact picks up weapons and the heavy object alike, so this spot lies 6 from the object to
    /// keep one press from taking both.
    /// </summary>
    static readonly Vector3 WeaponSpot = new(0, 0.25f, -4);

    /// <summary>
    /// The ids after # must match the objects that Stage, Sakura and the buttons define. The flag
    /// decides whether the body hears of a contact after the other side, on which the student's
    /// fate depends.
    /// </summary>
    static string Heavy(bool reportsLast) => $$"""
        {"id": "peso", "name": "{{Tags.HeavyObjectName}}", "position": {{V(Resting)}},
         "components": {"RigidBody": {"ReportsContactLast": {{(reportsLast ? "true" : "false")}}},
           "BoxCollider": {"Size": [0.5, 0.5, 0.5]}, "NavigationObstacle": {"Size": [0.5, 0.5, 0.5]},
           "TakeObj": {"Cubo": "#peso", "InteractButton": "#interact", "DropButton": "#drop", "PosCarry": "#sakura/PosCarry",
             "CamerasMethods": ["#mainCamera", "#dropCamera"], "Canva_Hud": "#hud",
             "PesoSakuraPos": "#sakura/DropSpot", "PesoPos": "#release"} } }
        """;

    /// <summary>
    /// The main camera starts on and the drop camera off, the state a staged drop swaps and later
    /// restores. The release point is far from the player, so an object found there can only have
    /// been staged.
    /// </summary>
    static readonly string[] Stage =
    [
        """{"id": "mainCamera", "name": "MainCamera", "components": {"Camera": {}}}""",
        """{"id": "dropCamera", "name": "DropCamera", "active": false, "components": {"Camera": {}}}""",
        """{"id": "hud", "name": "Hud"}""",
        """{"id": "release", "name": "ReleasePoint", "position": [6, 3, 6]}""",
        Floor,
    ];

    /// <summary>The drop spot rides with the player, <paramref name="spotFromCarry"/> to the side of the carried object.</summary>
    static TestGame Open(float spotFromCarry = 20, bool reportsLast = true, string students = "", string posCarry = "",
        string weaponNearby = "") =>
        CombatScene.Open([
            Sakura(Beside, components: WeaponManagerFields, overrides: $$"""
                "DropSpot": {"position": [{{spotFromCarry.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, 1.2, 0.8]}
                {{(posCarry.Length > 0 ? $", \"PosCarry\": {{\"position\": {posCarry}}}" : "")}}
                """),
            Heavy(reportsLast), .. Stage, .. Buttons, CameraRig, BloodStages,
            WorldWeapon("bat", "Bat", weaponNearby == "Bat" ? WeaponSpot : new(30, 5, 0)),
            WorldWeapon("knife", "Knife", weaponNearby == "Knife" ? WeaponSpot : new(31, 5, 0)),
            WorldWeapon("katana", "Katana", new(32, 5, 0)),
            .. students.Length > 0 ? new[] { students } : []]);

    static bool Shown(TestGame game, string button) => game.Get<Button>(button).Enabled && game.Get<Image>(button).Enabled;

    /// <summary>
    /// Gravity, collider and navigation obstacle must all be on. This is not the opposite of
    /// PhysicsOff: a mixed state fails both, so a half-finished switch is noticed.
    /// </summary>
    static bool PhysicsOn(TestGame game) =>
        game.Get<RigidBody>(Tags.HeavyObjectName).UseGravity && game.Get<BoxCollider>(Tags.HeavyObjectName).Enabled
        && game.Get<NavigationObstacle>(Tags.HeavyObjectName).Enabled;

    static bool PhysicsOff(TestGame game) =>
        !game.Get<RigidBody>(Tags.HeavyObjectName).UseGravity && !game.Get<BoxCollider>(Tags.HeavyObjectName).Enabled
        && !game.Get<NavigationObstacle>(Tags.HeavyObjectName).Enabled;

    [Fact]
    public void The_pickup_is_offered_strictly_inside_one_and_a_half()
    {
        var game = Open();

        (float z, bool shown)[] walk = [(0.4f, false), (0.5f, false), (0.6f, true), (0.5f, true), (0.4f, false)];
        // The object is at z 2, so z 0.5 is exactly 1.5 away. Coming from outside the button stays
        // hidden there, coming from 0.6 it stays shown.
        foreach (var (z, shown) in walk)
        {
            game.Place("Sakura", new(0, 0.25f, z));
            game.Step();
            Assert.Equal(shown, Shown(game, "Interact"));
        }
    }

    [Fact]
    public void A_picked_up_object_is_carried_without_physics_and_the_interact_button_stays_on()
    {
        var game = Open();
        var take = game.Get<TakeObj>(Tags.HeavyObjectName);

        game.PressNow(InputNames.Interact);
        Assert.True(take.IsEquip && take.PesoActive);
        Assert.True(game.Get<AnimationStateMachine>("Sakura").Bool(AnimationParameters.Carry));
        Assert.True(PhysicsOff(game));
        Assert.True(Shown(game, "Drop"));
        Assert.True(Shown(game, "Interact"));

        // Moving the player shows that the object follows the carry point and does not stay where
        // it was taken.
        game.Place("Sakura", new(3, 0.25f, 1));
        game.Step(2);
        Assert.Equal(game.Find("Sakura/PosCarry").Position, game.Find(Tags.HeavyObjectName).Position);
        Assert.True(Shown(game, "Interact"));
    }

    [Fact]
    public void A_plain_drop_falls_from_the_carry_point_tagged_until_its_first_contact()
    {
        var game = Open();
        var heavy = game.Find(Tags.HeavyObjectName);
        game.PressNow(InputNames.Interact);
        // This frame brings the object to the carry point, so the position noted next is the one
        // it falls from.
        game.Step();
        var carried = heavy.Position;

        game.PressNow(InputNames.Drop);
        Assert.Equal(Tags.Dropdown, heavy.Tag);
        Assert.True(PhysicsOn(game));
        Assert.False(game.Get<AnimationStateMachine>("Sakura").Bool(AnimationParameters.Carry));
        Assert.False(Shown(game, "Drop"));
        Assert.False(game.Get<TakeObj>(Tags.HeavyObjectName).IsEquip || game.Get<TakeObj>(Tags.HeavyObjectName).PesoActive);

        game.StepUntil(() => heavy.Tag == Tags.Untagged, 2);
        // X and Z must match exactly: the object falls straight down with no push. It comes to
        // rest at 0.25, half the height of its box.
        Assert.Equal((carried.X, carried.Z), (heavy.Position.X, heavy.Position.Z));
        Assert.Equal(0.25f, heavy.Position.Y, 2);
    }

    [Theory]
    [InlineData(1.5f, "carried")]
    [InlineData(1.4f, "staged")]
    [InlineData(1.6f, "plain")]
    public void A_drop_near_the_spot_is_staged_and_exactly_at_its_edge_does_nothing(float spotFromCarry, string outcome)
    {
        // 1.4 is inside the edge and staged, 1.6 is outside and falls. At exactly 1.5 neither case
        // applies, so the press is ignored and she goes on carrying.
        var game = Open(spotFromCarry);
        var heavy = game.Find(Tags.HeavyObjectName);
        game.PressNow(InputNames.Interact);
        game.Step();

        double dropped = game.PressNow(InputNames.Drop);

        Assert.Equal(outcome == "carried", game.Get<TakeObj>(Tags.HeavyObjectName).IsEquip);
        // Checked in the frame of the press, before gravity can move the object off the release
        // point.
        Assert.Equal(outcome == "staged", heavy.Position == game.Find("ReleasePoint").Position);
        Assert.Equal(outcome == "staged", game.Find("DropCamera").ActiveSelf);
        Assert.Equal(outcome != "staged", game.Find("MainCamera").ActiveSelf && game.Find("Hud").ActiveSelf);
        if (outcome != "staged") return;

        // The HUD and the main camera come back two seconds after the press; the other outcomes
        // never switched them, so they end above.
        Assert.Equal(2.0, game.StepUntil(() => game.Find("Hud").ActiveSelf) - dropped, 3);
        Assert.True(game.Find("MainCamera").ActiveSelf);
        Assert.False(game.Find("DropCamera").ActiveSelf);
    }

    [Theory]
    [InlineData(true, Tags.Dead)]
    [InlineData(false, Tags.Studant)]
    public void The_student_under_the_drop_reads_the_tag_before_the_object_resets_it(bool reportsLast, string outcome)
    {
        // The carry point is 0.8 in front of the player at z 1, which puts the object at z 1.8,
        // right above the student.
        var game = Open(reportsLast: reportsLast, posCarry: "[0, 2.5, 0.8]", students: Student("Student1", new(0, 0, 1.8f)));
        game.PressNow(InputNames.Interact);
        game.Step();

        game.PressNow(InputNames.Drop);
        game.StepUntil(() => game.Find(Tags.HeavyObjectName).Tag == Tags.Untagged, 1);

        // If the object hears of the contact last, the student still reads Dropdown and dies; if
        // it hears first, the tag is already Untagged and the student lives.
        Assert.Equal(outcome, game.Find("Student1").Tag);
        Assert.Equal(outcome == Tags.Dead, game.Log.Contains("Colidiu"));
    }

    [Fact]
    public void An_object_that_touched_the_floor_first_lands_on_a_student_harmlessly()
    {
        var game = Open(students: Student("Student1", new(4, 0, 4)));
        var heavy = game.Find(Tags.HeavyObjectName);
        game.PressNow(InputNames.Interact);
        game.Step();
        game.PressNow(InputNames.Drop);
        game.StepUntil(() => heavy.Tag == Tags.Untagged, 2);

        // The floor has already cleared the tag, so this second fall onto the student starts
        // without it.
        game.Place(Tags.HeavyObjectName, new(4, 2.5f, 4));
        game.RunSeconds(1);

        // A height above 1.8 shows that the object lies on the student, so they did touch; without
        // this, a miss would pass as harmless.
        Assert.True(heavy.Position.Y > 1.8f);
        Assert.Equal(Tags.Studant, game.Find("Student1").Tag);
    }

    [Theory]
    [InlineData("Knife", false)]
    [InlineData("Bat", true)]
    public void Carrying_lets_go_of_a_bat_at_once_and_the_drop_press_lets_go_of_a_knife_too(string weapon, bool droppedAtPickup)
    {
        var game = Open(weaponNearby: weapon);
        var hand = game.Find($"Sakura/{weapon}Hand");
        // Half a unit from the weapon and 5.5 from the heavy object, so this press takes only the
        // weapon.
        game.Place("Sakura", WeaponSpot + new Vector3(0, 0, 0.5f));
        game.PressNow(InputNames.Interact);
        Assert.True(hand.ActiveSelf);

        game.Place("Sakura", Beside);
        game.PressNow(InputNames.Interact);
        game.Step();
        // The bat is gone as soon as the object is carried, while the knife stays in hand until
        // the drop.
        Assert.Equal(!droppedAtPickup, hand.ActiveSelf);

        game.PressNow(InputNames.Drop);

        Assert.False(hand.ActiveSelf);
        Assert.False(game.Get<WeaponManager>("Sakura").isEquip);
        // The same press also released the object as a plain drop, since the spot is 20 away.
        Assert.Equal(Tags.Dropdown, game.Find(Tags.HeavyObjectName).Tag);
    }
}
