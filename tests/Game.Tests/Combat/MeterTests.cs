/*
 * Checks the sanity and reputation meters on the player: their limits, labels, posture layers and
 * freedom from allocation. The tests set a meter's float or play a clip that drains sanity, step
 * frames, and compare fields, labels and animator. A label is written before the number behind it
 * is renewed, so its text lags one frame and many tests step once more before reading it.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

public class MeterTests
{
    /// <summary>
    /// Limits are applied a frame after a value passes them, so the bounds below allow one frame of
    /// change.
    /// </summary>
    const float OneFrame = 1f / 60f;

    /// <summary>
    /// The sanity text is pasted into the JSON after the _text field, so it must begin with a comma
    /// or be empty.
    /// </summary>
    static TestGame Open(string sanity = "") => CombatScene.Open([
        Sakura(Vector3.Zero, components: $$"""
            "Sanity": {"_text": "#sanityText"{{sanity}} }, "Reputation": {"NumberText": "#reputationText"}
            """),
        """{"id": "sanityText", "name": "SanityText", "components": {"TextLabel": {}}}""",
        """{"id": "reputationText", "name": "ReputationText", "components": {"TextLabel": {}}}"""]);

    /// <summary>
    /// Sanity drains while a clip plays on the player's clip player, so no student or kill is
    /// needed; the clip player is switched on before it is told to play.
    /// </summary>
    static void PlayKillClip(TestGame game, string clip)
    {
        var clips = game.Get<ClipPlayer>("Sakura");
        clips.Enabled = true;
        clips.Play(clip);
    }

    [Theory]
    [InlineData("", "0")]
    [InlineData(""", "_sanityInt": 57""", "57")]
    public void The_first_frame_shows_the_scene_data_number_and_then_always_the_last_frames(string sanity, string first)
    {
        var game = Open(sanity);
        var label = game.Get<TextLabel>("SanityText");
        // The text comes from the integer in the scene data, 0 when none is given, and has not yet
        // caught up with the float.
        Assert.Equal(first, label.Text);
        Assert.Equal(ColorRgba.White, label.Color);

        game.Step();
        Assert.Equal("100", label.Text);
    }

    [Fact]
    public void Sanity_drains_during_a_kill_clip_and_recovers_after_it_with_the_posture_layers_in_step()
    {
        var game = Open();
        var sanity = game.Get<Sanity>("Sakura");

        PlayKillClip(game, "Drain2");
        game.RunSeconds(2.1);
        // Two seconds of drain at 6 a second take 100 to 88, while the weights rise by 0.03 and
        // 0.055 a second to 0.06 and 0.11. The tolerances are slightly more than one frame of
        // change.
        Assert.Equal(88f, sanity._sanityFloat, 0.11f);
        Assert.Equal(0.06f, sanity._LayerWeight, 0.0006f);
        Assert.Equal(0.11f, sanity._LayerWeightHead, 0.0011f);

        game.RunSeconds(4);
        // Four seconds return 1.5, or 0.375 a second. That is an eighth of the 12 lost, and both
        // weights fall by an eighth as well.
        Assert.Equal(89.5f, sanity._sanityFloat, 0.11f);
        Assert.Equal(0.0525f, sanity._LayerWeight, 0.0006f);
        Assert.Equal(0.09625f, sanity._LayerWeightHead, 0.0011f);
        var animator = game.Get<AnimationStateMachine>("Sakura");
        Assert.Equal(sanity._LayerWeight, animator.LayerWeight(AnimationParameters.SanityBodyLayer), 0.0001f);
    }

    [Fact]
    public void Bounds_hold_within_a_frame_and_the_layers_rest_at_zero_before_sanity_is_full_again()
    {
        var game = Open();
        var sanity = game.Get<Sanity>("Sakura");
        var animator = game.Get<AnimationStateMachine>("Sakura");

        PlayKillClip(game, "Drain20");
        // At 6 a second sanity is empty after 16.7 s and the weights reach their tops after about
        // 15 s, so these 21 s hold all three against their limits.
        for (int frame = 0; frame < 21 * 60; frame++)
        {
            game.Step();
            Assert.InRange(animator.LayerWeight(AnimationParameters.SanityBodyLayer), 0f, 0.45f + 0.03f * OneFrame + 1e-5f);
            Assert.InRange(animator.LayerWeight(AnimationParameters.SanityHeadLayer), 0f, 0.8f + 0.055f * OneFrame + 1e-5f);
            Assert.InRange(sanity._sanityFloat, -6f * OneFrame, 100f);
        }
        Assert.Equal((0, "0"), (sanity._sanityInt, game.Get<TextLabel>("SanityText").Text));

        // From 0.45 and 0.8 the weights need about 240 and 233 s to reach zero, but sanity needs
        // 267 s to refill. At this point it is near 92, so the Sanity bool is still set.
        game.RunSeconds(245);
        Assert.Equal(0f, animator.LayerWeight(AnimationParameters.SanityBodyLayer), 0.0001f);
        Assert.Equal(0f, animator.LayerWeight(AnimationParameters.SanityHeadLayer), 0.0001f);
        Assert.InRange(sanity._sanityFloat, 90f, 93f);
        Assert.True(animator.Bool(AnimationParameters.Sanity));

        // The last 8 points take about 21 s, longer than the default limit of 10.
        game.StepUntil(() => sanity._sanityInt == 100, maxSeconds: 25);
        Assert.Equal(100f, sanity._sanityFloat);
        Assert.False(animator.Bool(AnimationParameters.Sanity));
    }

    [Fact]
    public void The_Sanity_bool_rises_the_frame_after_the_first_loss_and_falls_only_at_exactly_100()
    {
        var game = Open();
        var sanity = game.Get<Sanity>("Sakura");
        var animator = game.Get<AnimationStateMachine>("Sakura");

        PlayKillClip(game, "Drain2");
        game.Step();
        Assert.True(sanity._sanityFloat < 100f);
        // The bool is set from the value before this frame's drain, hence still false here and
        // true one step later.
        Assert.False(animator.Bool(AnimationParameters.Sanity));
        game.Step();
        Assert.True(animator.Bool(AnimationParameters.Sanity));

        game.Get<ClipPlayer>("Sakura").Stop();
        // Two frames cost 0.2, which comes back in a little over half a second.
        game.StepUntil(() => !animator.Bool(AnimationParameters.Sanity), maxSeconds: 1);
        Assert.Equal((100f, 100), (sanity._sanityFloat, sanity._sanityInt));
    }

    [Theory]
    [InlineData(29.99f, "29", false)]
    [InlineData(30f, "30", true)]
    public void The_label_is_white_from_30_and_red_below(float value, string text, bool white)
    {
        var game = Open();
        var label = game.Get<TextLabel>("SanityText");

        game.Get<Sanity>("Sakura")._sanityFloat = value;
        // The first step sets the colour from the float and renews the integer; the second brings
        // that integer to the label. 29.99 shows as 29, so the fraction is cut off, not rounded.
        game.Step();
        Assert.Equal(white ? new ColorRgba(1, 1, 1, 1) : new ColorRgba(1, 0, 0, 1), label.Color);
        game.Step();
        Assert.Equal(text, label.Text);
    }

    [Theory]
    [InlineData(5f, 30, 100)]
    [InlineData(-50f, 4, -100)]
    public void Reputation_stops_at_its_limits(float greeting, int greetings, int limit)
    {
        var game = Open();
        var reputation = game.Get<Reputation>("Sakura");

        // Both cases overshoot: 30 times 5 would be 150, and 4 times -50 would be -200.
        for (int i = 0; i < greetings; i++)
        {
            reputation.Reputationfloat += greeting;
            game.Step();
        }
        // The label needs this extra frame to show the final number.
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
        // Lets the label settle on its number before allocation is measured.
        game.Step(30);

        // The world is stepped directly: the test driver's own bookkeeping is not the game's.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) game.World.Step(TestGame.Delta);

        // The counter belongs to this thread, so tests running on others do not disturb it; one
        // string built per frame would.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
