/*
 * Checks how sanity falls while a clip plays on the player, how it recovers, and how the label,
 * the two posture layers and the Sanity bool follow it. The scene and the clip helper come from
 * Meters. Within a frame the label and the bool use the number from before that frame's change, so
 * several tests step twice to see one change arrive.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Combat;

public class SanityTests
{
    const float OneFrame = 1f / 60f;

    /// <summary>
    /// The argument is raw JSON that continues the Sanity component, so it starts with a comma when
    /// not empty.
    /// </summary>
    static TestGame Open(string sanity = "") => Meters.Open(sanity);

    static void PlayKillClip(TestGame game, string clip) => Meters.PlayKillClip(game, clip);

    [Theory]
    [InlineData("", "0")]
    [InlineData(""", "_sanityInt": 57""", "57")]
    public void The_first_frame_shows_the_scene_data_number_and_then_always_the_last_frames(string sanity, string first)
    {
        var game = Open(sanity);
        var label = game.Get<TextLabel>("SanityText");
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
        // The drain is 6 a second for 2 s, so 12 points are gone; the weights gained 0.03 and
        // 0.055 a second.
        Assert.Equal(88f, sanity._sanityFloat, 0.11f);
        Assert.Equal(0.06f, sanity._LayerWeight, 0.0006f);
        Assert.Equal(0.11f, sanity._LayerWeightHead, 0.0011f);

        game.RunSeconds(4);
        // Recovery is sixteen times slower than the drain, 0.375 a second, and gives back 1.5 in
        // these 4 s.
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
        for (int frame = 0; frame < 21 * 60; frame++)
        {
            game.Step();
            // A weight may pass its top by one frame of growth before it is held back; the last
            // term allows for float rounding.
            Assert.InRange(animator.LayerWeight(AnimationParameters.SanityBodyLayer), 0f, 0.45f + 0.03f * OneFrame + 1e-5f);
            Assert.InRange(animator.LayerWeight(AnimationParameters.SanityHeadLayer), 0f, 0.8f + 0.055f * OneFrame + 1e-5f);
            Assert.InRange(sanity._sanityFloat, -6f * OneFrame, 100f);
        }
        Assert.Equal((0, "0"), (sanity._sanityInt, game.Get<TextLabel>("SanityText").Text));

        // Long enough for both weights to come down to zero, about 240 s at most, but not for
        // sanity, which needs 267 s from empty.
        game.RunSeconds(245);
        Assert.Equal(0f, animator.LayerWeight(AnimationParameters.SanityBodyLayer), 0.0001f);
        Assert.Equal(0f, animator.LayerWeight(AnimationParameters.SanityHeadLayer), 0.0001f);
        Assert.InRange(sanity._sanityFloat, 90f, 93f);
        Assert.True(animator.Bool(AnimationParameters.Sanity));

        // About 21 s are still missing, so the default limit of 10 would end the wait too early.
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
        // The float has dropped, but the bool was set from the 100 before it and rises on the next
        // step.
        Assert.False(animator.Bool(AnimationParameters.Sanity));
        game.Step();
        Assert.True(animator.Bool(AnimationParameters.Sanity));

        game.Get<ClipPlayer>("Sakura").Stop();
        // The 0.2 lost in two frames returns in about 0.53 s.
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
        // Colour follows the float at once, while the text needs the second step. Recovery adds
        // only about 0.006 a frame, so 29.99 is still below 30 when the integer is taken.
        game.Step();
        Assert.Equal(white ? new ColorRgba(1, 1, 1, 1) : new ColorRgba(1, 0, 0, 1), label.Color);
        game.Step();
        Assert.Equal(text, label.Text);
    }
}
