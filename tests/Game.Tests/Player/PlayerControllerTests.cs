/*
 * Checks the player's movement by keyboard: direction relative to the camera, turning, running
 * with Left Shift and crouching. Tests open PlayerScene, feed an axis or key for some seconds and
 * read the position, the heading or the Gait tuple. Unlike the joystick, the keyboard starts a run
 * by the moment Shift is pressed, so the order of walking and pressing decides the outcome.
 */
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Player;

public class PlayerControllerTests
{
    static (bool Move, bool Run, float Speed) Gait(TestGame game) => (
        game.Get<AnimationStateMachine>("Sakura").Bool("Move"), game.Get<AnimationStateMachine>("Sakura").Bool("Run"),
        game.Get<PlayerController>("Sakura").speed);

    static Vector3 Position(TestGame game) => game.Find("Sakura").Position;

    [Fact]
    public void Forward_means_away_from_the_camera_and_the_body_turns_toward_the_travel()
    {
        var game = PlayerScene.Open(cameraYaw: 90);
        var start = Position(game);

        game.SetAxis("Vertical", 1, 1);
        game.RunSeconds(1);

        var moved = Position(game) - start;
        // The camera looks along +X at a yaw of 90, so a second of walking at speed 1 moves her
        // about 1 unit that way.
        Assert.InRange(moved.X, 0.95f, 1.01f);
        Assert.InRange(MathF.Abs(moved.Z), 0f, 0.001f);
        Assert.Equal(90f, game.Find("Sakura").Transform.Heading, 0.5f);
    }

    [Fact]
    public void A_turn_of_350_degrees_is_taken_the_short_way_round()
    {
        var game = PlayerScene.Open(cameraYaw: 350);
        var headings = new List<float>();

        game.SetAxis("Vertical", 1, 1);
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step();
            headings.Add(game.Find("Sakura").Transform.Heading);
        }

        // The short way from 0 to 350 is 10 degrees back, so headings stay between 350 and 360.
        // Exactly 0 is allowed for the start; the long way would pass through values such as 90.
        Assert.All(headings, heading => Assert.True(heading == 0f || heading >= 349.99f, $"heading {heading}"));
        Assert.Equal(350f, headings[^1], 0.1f);
    }

    [Fact]
    public void On_a_keyboard_only_a_press_of_Left_Shift_while_walking_runs()
    {
        var game = PlayerScene.Open();
        Assert.Equal((false, false, 1f), Gait(game));

        // Shift goes down while she stands and is still held when walking begins, which must not
        // start a run.
        game.HoldKey(Key.LeftShift, 2);
        game.RunSeconds(0.5);
        game.SetAxis("Vertical", 1, 10);
        game.RunSeconds(0.5);
        Assert.Equal((true, false, 1f), Gait(game));

        // Lets the first hold of 2 seconds end, so the next one counts as a new press.
        game.RunSeconds(1.5);
        game.HoldKey(Key.LeftShift, 1);
        game.Step();
        Assert.Equal((true, true, 6f), Gait(game));
        float z = Position(game).Z;
        game.RunSeconds(0.5);
        Assert.InRange(Position(game).Z - z, 2.9f, 3.01f);

        // With the 0.5 seconds and the single frame before, this passes the 1 second hold, and
        // letting go ends the run.
        game.RunSeconds(0.6);
        Assert.Equal((true, false, 1f), Gait(game));
    }

    [Fact]
    public void Crouching_ends_a_run_on_the_next_frame_and_a_keyboard_run_needs_a_new_press_after_it()
    {
        var game = PlayerScene.Open();
        var controller = game.Get<PlayerController>("Sakura");
        var animator = game.Get<AnimationStateMachine>("Sakura");
        game.SetAxis("Vertical", 1, 10);
        game.Step();
        game.HoldKey(Key.LeftShift, 5);
        game.Step();
        Assert.Equal((true, true, 6f), Gait(game));

        game.HoldKey(Key.C, 0);
        game.Step();
        // In the frame of the press the crouch is on but Run is still set; it clears one frame
        // later.
        Assert.Equal((true, true, true), (controller.isCrouch, animator.Bool("Crouch"), animator.Bool("Run")));
        game.Step();
        Assert.Equal((true, false, 1f), Gait(game));

        game.HoldKey(Key.C, 0);
        game.Step(10);
        Assert.Equal((false, false), (controller.isCrouch, animator.Bool("Crouch")));
        // Shift has been held all along, from its 5 second hold, but standing up does not bring
        // the run back.
        Assert.Equal((true, false, 1f), Gait(game));
    }

    [Fact]
    public void Crouch_toggles_while_standing_without_changing_Move()
    {
        var game = PlayerScene.Open();

        game.HoldKey(Key.C, 0);
        game.Step();

        Assert.True(game.Get<PlayerController>("Sakura").isCrouch);
        Assert.Equal((false, false, 1f), Gait(game));
    }

    [Fact]
    public void Off_a_phone_the_frame_rate_is_left_to_the_host()
    {
        var game = PlayerScene.Open();

        // The phone sets this to 60 in the same scene.
        Assert.Equal(-1, game.World.Display.TargetFrameRate);
    }
}
