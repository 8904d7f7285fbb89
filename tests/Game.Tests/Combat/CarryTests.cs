/*
 * Tests how a body is offered, picked up, carried and dropped, by playing small scenes through the
 * same buttons and keys as a player. Each test opens a scene with Sakura and Student1, moves her
 * or presses inputs, steps the game and then checks the buttons, the animation flags, the body's
 * place and its ragdoll colliders. Button states follow from a step, so a test that moves her
 * steps or presses before it looks. Dropping has two stages that the tests keep apart: the
 * colliders return at once, while the carried pose lasts 0.3 s longer.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

public class CarryTests
{
    // The hips stand 1 above the body's feet at the origin; the player floats at their height.
    static readonly Vector3 Near = new(0, 1, 1);

    /// <summary>
    /// The body lies at the origin with a reach of 1.5. There is no floor in this scene, so a
    /// dropped body stays at the height where it was let go.
    /// </summary>
    static TestGame Open(Vector3 player, string tag = Tags.Dead, string? hand = null) =>
        CombatScene.Open(KillStage(Sakura(player, hand), Student("Student1", Vector3.Zero, tag: tag)));

    /// <summary>
    /// True only if both the button and its picture are on, so a false result does not prove that
    /// both are off.
    /// </summary>
    static bool Shown(TestGame game, string button) => game.Get<Button>(button).Enabled && game.Get<Image>(button).Enabled;

    static bool PlayerCarries(TestGame game) => game.Get<AnimationStateMachine>("Sakura").Bool(AnimationParameters.Carry);

    static bool CollidersOn(TestGame game) => game.Get<Carry>("Student1")._rag.All(c => c.Enabled);

    /// <summary>
    /// Not the opposite of CollidersOn: a ragdoll switched only in part fails both. All is also
    /// true of an empty array, so the count of four checked in the ragdoll test gives these two
    /// their meaning.
    /// </summary>
    static bool CollidersOff(TestGame game) => game.Get<Carry>("Student1")._rag.All(c => !c.Enabled);

    /// <summary>
    /// She is level with the hips, so z is the distance. At exactly 1.5 the button keeps its state:
    /// still hidden on the way in, still shown after 1.4 on the way out, and gone at 1.6.
    /// </summary>
    [Fact]
    public void The_carry_button_is_offered_strictly_inside_Distance_of_a_dead_body()
    {
        var game = Open(new(0, 1, 3));

        (float z, bool shown)[] walk = [(1.5f, false), (1.4f, true), (1.5f, true), (1.6f, false)];
        foreach (var (z, shown) in walk)
        {
            game.Place("Sakura", new(0, 1, z));
            game.Step();
            Assert.Equal(shown, Shown(game, "Carry"));
        }
    }

    /// <summary>
    /// The places are the body's extents plus a step: -0.75 - 0.35 = -1.1 and 0.8 + 0.35 = 1.15.
    /// The farthest from the hips is (0, 1.15), about 1.46 away with the height of 0.9 counted,
    /// inside the reach of 1.8.
    /// </summary>
    [Theory]
    [InlineData(0f, -1.1f)]
    [InlineData(0f, 1.15f)]
    [InlineData(0.65f, 0f)]
    [InlineData(-0.65f, 0f)]
    [InlineData(0.55f, 0.95f)]
    [InlineData(-0.55f, -0.9f)]
    public void A_body_lying_after_its_kill_is_offered_from_every_side_a_step_off_it(float x, float z)
    {
        // The School's numbers: the hips object 0.9 above the body's place, a reach of 1.8. The body is drawn
        // lying along its facing with its hips at its place, head 0.75 behind and feet 0.8 ahead of it; she
        // stands a step (0.35) off its head, its feet, its sides and its corners.
        var game = CombatScene.Open(KillStage(Sakura(new(x, 0, z)),
            Student("Student1", Vector3.Zero, tag: Tags.Dead, distance: 1.8f, overrides: """ "Hips": {"position": [0, 0.9, 0]} """)));
        game.Step();
        Assert.True(Shown(game, "Carry"), $"standing at ({x}, {z}) by the body");
    }

    [Theory]
    [InlineData("alive")]
    [InlineData("crouching")]
    [InlineData("killClip")]
    [InlineData("carrying")]
    public void No_body_is_offered_or_picked_up_unless_it_is_dead_and_the_player_free(string blocker)
    {
        // She starts out of reach, at z 5, so that the blocker is in force before she comes near
        // the body.
        var game = Open(new(0, 1, 5), tag: blocker == "alive" ? Tags.Studant : Tags.Dead);
        var player = game.Find("Sakura");
        if (blocker == "crouching") game.HoldKey(Key.C, 0);
        if (blocker == "carrying") player.Get<AnimationStateMachine>()!.Set(AnimationParameters.Carry, true);
        if (blocker == "killClip")
        {
            player.Get<ClipPlayer>()!.Enabled = true;
            player.Get<ClipPlayer>()!.Play("Drain20");
        }
        game.Step();

        game.Place("Sakura", Near);
        game.PressNow(InputNames.Carry);

        Assert.False(Shown(game, "Carry"));
        // The button alone would not prove it: the press must also leave the body in place with
        // its colliders on.
        Assert.Equal(Vector3.Zero, game.Find("Student1").Position);
        Assert.True(CollidersOn(game));
    }

    [Fact]
    public void A_carried_body_rides_at_the_walking_or_running_place_switching_at_once()
    {
        var game = Open(Near);
        var body = game.Find("Student1");

        game.PressNow(InputNames.Carry);
        Assert.Equal(game.Find("Sakura/CarryPos").Position, body.Position);
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitZ, body.Transform.Forward), 3);
        Assert.True(CollidersOff(game));
        Assert.True(PlayerCarries(game) && game.Get<AnimationStateMachine>("Student1").Bool(AnimationParameters.Carry));
        Assert.False(Shown(game, "Carry"));
        Assert.True(Shown(game, "CarryDrop"));

        game.SetAxis(InputAxes.Vertical, 1, 1);
        game.Step(3);
        game.HoldKey(Key.LeftShift, 0.5);
        // Stops at the first frame that has the Run flag, so the next check fails if the body
        // glides to the running place instead of jumping there.
        game.StepUntil(() => game.Get<AnimationStateMachine>("Sakura").Bool(AnimationParameters.Run), 0.1);
        Assert.Equal(game.Find("Sakura/CarryPosRun").Position, body.Position);
        Assert.Equal(0f, Vector3.Distance(-Vector3.UnitX, body.Transform.Forward), 3);

        game.StepUntil(() => !game.Get<AnimationStateMachine>("Sakura").Bool(AnimationParameters.Run), 1);
        Assert.Equal(game.Find("Sakura/CarryPos").Position, body.Position);
    }

    [Fact]
    public void Holding_CarryDrop_while_pressing_Carry_picks_up_and_drops_in_one_frame()
    {
        // The pick-up must come before the drop within the frame: the body has moved to the
        // carrying place, yet its colliders are on again.
        var game = Open(Near);
        var body = game.Find("Student1");

        // Held from before: the drop button is read as held, not as pressed.
        game.Hold(InputNames.CarryDrop, 1);
        game.Step(3);
        double dropped = game.PressNow(InputNames.Carry);

        Assert.Single(game.Log, line => line == "Ok");
        Assert.True(CollidersOn(game));
        Assert.Equal(game.Find("Sakura/CarryPos").Position, body.Position);
        Assert.True(PlayerCarries(game));

        // Timed from the frame of the press, in which the drop also happened. The end of the pose
        // is also when the body's animator is off and the drop button gone.
        Assert.Equal(0.3, game.StepUntil(() => !PlayerCarries(game)) - dropped, 3);
        Assert.False(game.Get<AnimationStateMachine>("Student1").Enabled);
        Assert.False(game.Get<AnimationStateMachine>("Student1").Bool(AnimationParameters.Carry));
        Assert.False(Shown(game, "CarryDrop"));
        // While the body stood, its hips were 1 above its root; once the pose ends the two are at
        // one point.
        Assert.Equal(body.Position, game.Find("Student1/Hips").Position);
        Assert.Equal(game.Find("Sakura/CarryPos").Position, body.Position);
    }

    [Fact]
    public void A_body_let_go_of_comes_to_lie_on_the_ground_below_it()
    {
        var game = CombatScene.Open(KillStage(Floor, Sakura(Near), Student("Student1", Vector3.Zero, tag: Tags.Dead)));
        var body = game.Find("Student1");
        game.PressNow(InputNames.Carry);
        // Guards the test itself: if the body were carried at floor level, ending at y 0 would
        // prove nothing.
        Assert.True(game.Find("Sakura/CarryPos").Position.Y > 0.5f);

        game.Hold(InputNames.CarryDrop, 0.1);
        game.StepUntil(() => !PlayerCarries(game));

        Assert.Equal(0f, body.Position.Y, 3);
        Assert.Equal(body.Position, game.Find("Student1/Hips").Position);
    }

    /// <summary>
    /// A wallAhead of 0 means no wall, and the body lies 0.8 ahead. With a wall face at 1.0 it
    /// stops 0.3 short, at 0.7. At 0.6 the same gap would give 0.3, but it stays at 0.45, where it
    /// was carried.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(1.0f, 0.7f)]
    [InlineData(0.6f, 0.45f)]
    public void A_dropped_body_lies_on_the_floor_beside_her_clear_of_her_feet_and_short_of_a_wall(float wallAhead, float ahead)
    {
        // Held as in the School: just in front of her at chest height, turned to her right.
        const string heldInFront = """
            "CarryPos": {"position": [0, 1.0, 0.45]}, "CarryLook": {"position": [1.5, 1.0, 0.45]}
            """;
        var player = new Vector3(0, 0, 1);
        // The wall is 0.2 thick, so adding 0.1 puts its near face, not its centre, wallAhead in
        // front of her.
        string[] wall = wallAhead > 0 ? [Wall(player.Z + wallAhead + 0.1f)] : [];
        var game = CombatScene.Open(KillStage([Floor, Sakura(player, overrides: heldInFront), Student("Student1", new(0, 0, 1.8f), tag: Tags.Dead), .. wall]));
        var body = game.Find("Student1");
        game.PressNow(InputNames.Carry);
        Assert.Equal(0.45f, body.Position.Z - player.Z, 3);

        game.Hold(InputNames.CarryDrop, 0.1);
        game.StepUntil(() => !PlayerCarries(game));

        Assert.Equal(0f, body.Position.Y, 3);
        Assert.Equal(ahead, Vector2.Distance(new(body.Position.X, body.Position.Z), new(player.X, player.Z)), 2);
        Assert.Equal(body.Position, game.Find("Student1/Hips").Position);
    }

    /// <summary>
    /// Stands from y 0 to 2. The closing braces are kept apart by spaces because two together would
    /// be read as the end of an interpolation in a $$ string and would not compile.
    /// </summary>
    static string Wall(float z) => $$"""
        {"name": "Wall", "position": {{V(new Vector3(0, 1, z))}}, "components": {"BoxCollider": {"Size": [4, 2, 0.2]} } }
        """;

    [Fact]
    public void Crouching_drops_the_body_and_nothing_is_offered_until_the_carried_pose_ends()
    {
        var game = Open(Near);
        game.PressNow(InputNames.Carry);
        game.Step(5);

        // A tap on C toggles crouching, so the second tap below stands her up again.
        game.HoldKey(Key.C, 0);
        game.Step();
        Assert.True(game.Get<PlayerController>("Sakura").isCrouch);
        Assert.Single(game.Log, line => line == "Ok");
        Assert.True(CollidersOn(game));

        // She stands up again at once; the pose still holds for 0.3 s after the drop.
        game.Step();
        game.HoldKey(Key.C, 0);
        // Covers the 2nd to the 17th step after the drop; the two steps that follow reach the
        // 19th. At 60 steps a second, 0.3 s is 18 steps, so the pose ends between the two checks.
        for (int frame = 0; frame < 16; frame++)
        {
            game.Step();
            Assert.True(PlayerCarries(game));
            Assert.False(Shown(game, "Carry"));
        }
        game.Step(2);
        Assert.False(PlayerCarries(game));
        Assert.True(Shown(game, "Carry"));
    }

    [Fact]
    public void The_ragdoll_is_switched_whole_and_a_kill_switched_capsule_comes_back_at_the_first_drop()
    {
        var game = Open(new(0, 0, 1.2f), tag: Tags.Studant, hand: "BatHand");
        var carry = game.Get<Carry>("Student1");
        // Fixes what counts as the ragdoll: four colliders, the one on Spare among them, but only
        // the hips' rigid body.
        Assert.Equal(4, carry._rag.Length);
        Assert.Contains(game.Find("Student1/Spare").Get<SphereCollider>(), carry._rag);
        Assert.Equal([game.Find("Student1/Hips").Get<RigidBody>()!], carry._rigids);
        Assert.Equal(CollisionDetection.Continuous, carry._rigids[0].Detection);

        game.PressNow(InputNames.Kill);
        // _blood is a static count, so this wait relies on the test starting with it at its
        // program-start value.
        game.StepUntil(() => BloodManager._blood == 1);
        Assert.False(game.Get<CapsuleCollider>("Student1").Enabled);

        game.Place("Sakura", Near);
        game.PressNow(InputNames.Carry);
        Assert.True(CollidersOff(game));
        game.Hold(InputNames.CarryDrop, 0);
        game.Step();

        // The kill switched this capsule off, and the drop switches it on without asking who did
        // so.
        Assert.True(game.Get<CapsuleCollider>("Student1").Enabled);
        Assert.True(CollidersOn(game));
    }
}
