/*
 * Checks how the player moves by the phone's joystick: when walking turns into running, what
 * releasing the stick does and how crouching interrupts a run. Tests open PlayerScene as a phone,
 * set the stick for some seconds and compare the result of Gait. Running depends on earlier frames
 * as well as on the stick, so the order of pushes matters.
 */
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Player;

public class PlayerControllerStickTests
{
    /// <summary>
    /// Reads both animator flags and the controller's speed together, so a test notices if the
    /// animation and the real pace disagree. Walking and standing have speed 1, running 6.
    /// </summary>
    static (bool Move, bool Run, float Speed) Gait(TestGame game) => (
        game.Get<AnimationStateMachine>("Sakura").Bool("Move"), game.Get<AnimationStateMachine>("Sakura").Bool("Run"),
        game.Get<PlayerController>("Sakura").speed);

    static Vector3 Position(TestGame game) => game.Find("Sakura").Position;

    [Fact]
    public void A_phone_aims_at_sixty_frames_a_second()
    {
        var game = PlayerScene.Open(mobile: true);

        Assert.Equal(60, game.World.Display.TargetFrameRate);
    }

    [Fact]
    public void A_full_push_runs_easing_back_keeps_running_and_the_centre_stops_at_once_keeping_the_heading()
    {
        var game = PlayerScene.Open(mobile: true);

        game.SetJoystick(new Vector2(-1, 0), 1);
        game.RunSeconds(1);
        Assert.Equal((true, true, 6f), Gait(game));

        // Half a push is below the 0.7 that starts a run to the left, yet a run already going
        // continues.
        game.SetJoystick(new Vector2(-0.5f, 0), 1);
        game.RunSeconds(1);
        Assert.Equal((true, true, 6f), Gait(game));
        float heading = game.Find("Sakura").Transform.Heading;
        Assert.Equal(270f, heading, 0.5f);

        var before = Position(game);
        game.SetJoystick(Vector2.Zero, 1);
        game.Step();
        Assert.Equal((false, false, 1f), Gait(game));
        game.RunSeconds(0.5);
        // Running on for this half second would have covered 3 units, so 0.2 leaves room only for
        // a short stop.
        Assert.Equal(before.X, Position(game).X, 0.2f);
        Assert.Equal(heading, game.Find("Sakura").Transform.Heading, 0.01f);
    }

    [Fact]
    public void A_tiny_deflection_moves_at_full_walking_speed_but_leaves_Move_as_it_was()
    {
        var game = PlayerScene.Open(mobile: true);
        var start = Position(game);

        game.SetJoystick(new Vector2(0.005f, 0), 1);
        game.RunSeconds(1);

        // The stick is pushed by just 0.005 but she covers about 1 unit in a second, so the push
        // sets the direction and not the pace.
        Assert.InRange(Position(game).X - start.X, 0.95f, 1.01f);
        Assert.Equal((false, false, 1f), Gait(game));
    }

    [Fact]
    public void On_a_phone_the_run_comes_back_after_a_crouch_as_soon_as_the_stick_is_past_a_threshold()
    {
        var game = PlayerScene.Open(mobile: true);
        game.SetJoystick(new Vector2(0, 0.9f), 5);
        game.Step(2);
        Assert.Equal((true, true, 6f), Gait(game));

        // The first press crouches and ends the run, the second stands up. The stick stays at 0.9
        // throughout, beyond the 0.8 needed forward, so the run returns without a new push.
        game.HoldKey(Key.C, 0);
        game.Step(2);
        Assert.Equal((true, false, 1f), Gait(game));

        game.HoldKey(Key.C, 0);
        game.Step(2);
        Assert.Equal((true, true, 6f), Gait(game));
    }

    /// <summary>
    /// The rows lie 0.01 to either side of a limit: 0.8 for positive x and y, 0.7 for negative.
    /// Each opens a new game, so no earlier run can carry over.
    /// </summary>
    [Theory]
    [InlineData(0.81f, 0f, true)]
    [InlineData(0.79f, 0f, false)]
    [InlineData(0f, 0.81f, true)]
    [InlineData(-0.71f, 0f, true)]
    [InlineData(-0.69f, 0f, false)]
    [InlineData(0f, -0.71f, true)]
    public void The_stick_runs_beyond_0_8_forward_and_right_and_0_7_back_and_left(float x, float y, bool runs)
    {
        var game = PlayerScene.Open(mobile: true);

        game.SetJoystick(new Vector2(x, y), 1);
        game.Step(2);

        Assert.Equal((true, runs), (Gait(game).Move, Gait(game).Run));
    }
}
