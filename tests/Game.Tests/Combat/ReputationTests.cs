/*
 * Checks that reputation stays within -100 and 100, that its label trails the number by one frame,
 * and that an unchanged meter allocates nothing. Each test changes Reputationfloat directly and
 * steps the world, which renews ReputationInt and then, a frame later, the label.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Combat;

public class ReputationTests
{
    static TestGame Open() => Meters.Open();

    [Theory]
    [InlineData(5f, 30, 100)]
    [InlineData(-50f, 4, -100)]
    public void Reputation_stops_at_its_limits(float greeting, int greetings, int limit)
    {
        var game = Open();
        var reputation = game.Get<Reputation>("Sakura");

        // The sums, 150 and -200, lie beyond the limits, so the stop itself is tested.
        for (int i = 0; i < greetings; i++)
        {
            reputation.Reputationfloat += greeting;
            game.Step();
        }
        // One more frame brings the last number to the label.
        game.Step();

        Assert.Equal((limit, (float)limit), (reputation.ReputationInt, reputation.Reputationfloat));
        Assert.Equal(limit.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Get<TextLabel>("ReputationText").Text);
    }

    [Fact]
    public void The_reputation_label_shows_last_frames_number()
    {
        var game = Open();
        var reputation = game.Get<Reputation>("Sakura");
        var label = game.Get<TextLabel>("ReputationText");

        reputation.Reputationfloat += 5;
        game.Step();
        Assert.Equal((5, "0"), (reputation.ReputationInt, label.Text));
        game.Step();
        Assert.Equal("5", label.Text);
    }

    [Fact]
    public void Steady_meters_build_no_text()
    {
        var game = Open();
        // Below zero: the runtime keeps no ready-made strings for negative numbers.
        game.Get<Reputation>("Sakura").Reputationfloat = -42;
        // These frames let the label reach -42, so the measured ones have no new text to show.
        game.Step(30);

        // The world is stepped directly: the test driver's own bookkeeping is not the game's.
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 60; i++) game.World.Step(TestGame.Delta);
        }));
    }
}
