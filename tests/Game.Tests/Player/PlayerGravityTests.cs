/*
 * Checks how the player falls when the floor under her is removed, and that a disabled controller
 * does not fall. Tests let her settle, deactivate the trapdoor and read her height; FallSpeeds
 * turns heights into a speed per frame.
 */
using SchoolDay.Game.Player;
using SchoolDay.Platform.Physics;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Player;

public class PlayerGravityTests
{
    const float Dt = TestGame.Delta;
    const float MaxGravity = -30.1f;

    // Vertical speeds from one frame's height to the next, while she is in the air.
    static List<float> FallSpeeds(TestGame game, double seconds)
    {
        var speeds = new List<float>();
        var sakura = game.Find("Sakura");
        float y = sakura.Position.Y;
        double end = game.Driver.RunTime + seconds;
        while (game.Driver.RunTime < end)
        {
            game.Step();
            // Added before the landing check, so the last entry of a completed fall is cut short
            // by the ground.
            speeds.Add((sakura.Position.Y - y) / Dt);
            y = sakura.Position.Y;
            if (game.Get<CharacterMover>("Sakura").IsGrounded) break;
        }
        return speeds;
    }

    [Fact]
    public void A_fall_starts_at_the_grounded_speed_drops_by_gravity_until_past_the_limit_and_resets_on_landing()
    {
        var game = PlayerScene.Open();
        game.Step(10);
        Assert.Equal(0f, game.Find("Sakura").Position.Y, 0.05f);

        game.Find("Trapdoor").SetActive(false);
        var speeds = FallSpeeds(game, 5);

        Assert.Equal(-2f, speeds[0], 0.01f);
        // Skips that last, shortened entry.
        for (int i = 1; i < speeds.Count - 1; i++)
        {
            // The limit is tested before gravity is added, so the speed passes -30.1 by up to one
            // frame's worth and then stays there.
            float expected = speeds[i - 1] > MaxGravity ? speeds[i - 1] - 20f * Dt : speeds[i - 1];
            Assert.Equal(expected, speeds[i], 0.02f);
        }
        Assert.InRange(speeds[^2], MaxGravity - 20f * Dt - 0.02f, MaxGravity);
        Assert.True(game.Get<CharacterMover>("Sakura").IsGrounded);
        Assert.Equal(-40f, game.Find("Sakura").Position.Y, 0.1f);

        game.Find("Ground").SetActive(false);
        // This frame falls at -2 and is not recorded, so the first recorded speed has one step of
        // gravity added. Without the reset on landing it would be near -30.
        game.Step();
        var again = FallSpeeds(game, 0.1);
        Assert.Equal(-2f - 20f * Dt, again[0], 0.01f);
    }

    [Fact]
    public void A_frozen_player_does_not_fall()
    {
        var game = PlayerScene.Open();
        game.Step(10);

        game.Get<PlayerController>("Sakura").Enabled = false;
        game.Find("Trapdoor").SetActive(false);
        game.SetAxis("Vertical", 1, 1);
        game.RunSeconds(1);

        // The distance from the origin covers both axes: no fall, and no walking despite the
        // forward input.
        Assert.InRange(game.Find("Sakura").Position.Length(), 0f, 0.05f);
    }
}
