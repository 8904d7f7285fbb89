/*
 * Checks first-person control: MouseLook turns the body and tilts the head, and MoveController
 * walks, runs and jumps. Open places a body with a child head on a floor whose top is at height 0,
 * and the tests feed axes and keys, step the game and read the transforms.
 */
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Physics;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Player;

public class FirstPersonTests
{
    const string Scene = """
        {"format": 1, "objects": [
          {"name": "Floor", "position": [0, -0.5, 0], "components": {"BoxCollider": {"Size": [30, 1, 30]}}},
          {"id": "body", "name": "Body", "yaw": YAW, "components": {
            "CharacterMover": {},
            "MoveController": {"movementSpeed": 3, "jumpSpeed": 1, "runMultiplier": 3}}},
          {"name": "Head", "parent": "#body", "position": [0, 1.6, 0], "components": {
            "MouseLook": {"mouseSensitivity": 2, "playerBody": "#body"}}}
        ]}
        """;

    /// <summary>
    /// The invariant culture keeps a decimal point in the number; a comma would break the JSON.
    /// </summary>
    static TestGame Open(float yaw = 0) => Games.Open(Scene.Replace("YAW", yaw.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    // Pitch as a signed angle, looking up positive: the head's x angle is its negative.
    static float Pitch(TestGame game)
    {
        // Euler angles run from 0 to 360, so looking up by 80 reads as 280, becomes -80 and is
        // returned as 80.
        float x = game.Find("Head").Transform.EulerAngles.X;
        return -(x > 180f ? x - 360f : x);
    }

    static void MouseY(TestGame game, float value)
    {
        game.SetAxis("Mouse Y", value, 0);
        game.Step();
    }

    [Fact]
    public void The_look_locks_the_cursor_and_yaws_the_body_with_the_mouse()
    {
        var game = Open();
        Assert.True(game.World.Input.Cursor.Locked);

        game.SetAxis("Mouse X", 5, 0);
        game.Step();

        // A mouse movement of 5 times the sensitivity of 2 gives 10 degrees in one frame.
        Assert.Equal(10f, game.Find("Body").Transform.Heading, 0.01f);
    }

    [Fact]
    public void The_pitch_stops_at_straight_up_and_down_and_the_overshooting_frame_is_ignored()
    {
        var game = Open();

        // Each 20 turns the head by 40 degrees: 40, then 80. The third would reach 120 and stops
        // at 90, which reads as an angle of 270.
        MouseY(game, 20);
        MouseY(game, 20);
        Assert.Equal(80f, Pitch(game), 0.01f);

        MouseY(game, 20);
        Assert.Equal(270f, game.Find("Head").Transform.EulerAngles.X, 0.01f);
        MouseY(game, -10);
        // 90 minus 20 is 70. Had the overshoot been remembered, the head would have come back from
        // 120 only to 100.
        Assert.Equal(70f, Pitch(game), 0.01f);

        // From 70 the steps lead to 30, -10, -50 and -90, and the fifth is stopped at the limit.
        for (int i = 0; i < 5; i++) MouseY(game, -20);
        Assert.Equal(90f, game.Find("Head").Transform.EulerAngles.X, 0.01f);
        MouseY(game, 5);
        Assert.Equal(-80f, Pitch(game), 0.01f);
    }

    [Fact]
    public void It_walks_along_its_own_forward_faster_with_Left_Shift()
    {
        var game = Open(yaw: 90);
        game.Step(5);
        var body = game.Find("Body");

        game.SetAxis("Vertical", 1, 2);
        // The first half second is left out, so the measured one starts at a steady pace.
        game.RunSeconds(0.5);
        float x = body.Position.X;
        game.RunSeconds(0.5);
        // Half a second at a speed of 3 is 1.5 units, along X because the body is turned by 90
        // degrees.
        Assert.InRange(body.Position.X - x, 1.45f, 1.55f);
        Assert.InRange(MathF.Abs(body.Position.Z), 0f, 0.01f);

        game.HoldKey(Key.LeftShift, 0.5);
        x = body.Position.X;
        game.RunSeconds(0.5);
        // About 6 units a second, which fits 3 + 3; a product of 3 × 3 would cover 4.5 here.
        Assert.InRange(body.Position.X - x, 2.9f, 3.1f);
    }

    [Fact]
    public void A_jump_from_the_ground_rises_about_its_jump_height_and_lands_again()
    {
        var game = Open();
        game.Step(5);
        var body = game.Find("Body");
        Assert.True(game.Get<CharacterMover>("Body").IsGrounded);

        game.Hold("Jump", 0.05);
        float highest = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            game.Step();
            highest = MathF.Max(highest, body.Position.Y);
        }

        Assert.InRange(highest, 0.9f, 1.1f);
        Assert.Equal(0f, body.Position.Y, 0.05f);
        Assert.True(game.Get<CharacterMover>("Body").IsGrounded);
    }
}
