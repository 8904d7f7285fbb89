/*
 * Checks Walk, which plays footsteps on four channels, each with its own SoundSource and a pair of
 * clips. StepSound triggers one channel by method name, and AssertPlays reads what its source is
 * doing. A channel starts on its second clip and moves to its first after about a second, provided
 * its source is silent; playing the first clip to its end brings the second one back. The tests
 * add up game time against that second and the clip lengths, so their waits depend on one another.
 */
using SchoolDay.Platform.Audio;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Player;

public class WalkTests
{
    // Footsteps last about 0.3 s; with long clips S1 lasts 1.5 s and S4 2 s, so a step can land while they sound.
    const string Sounds = """
        {"format": 1, "sounds": {
          "S1": {"Recipe": "footstep-soft", "Duration": LONG1}, "S2": {"Recipe": "footstep-hard"},
          "S3": {"Recipe": "footstep-squeak"}, "S4": {"Recipe": "footstep-scuff", "Duration": LONG4},
          "S5": {"Recipe": "footstep-soft", "Seed": 5}, "S6": {"Recipe": "footstep-hard", "Seed": 6},
          "S7": {"Recipe": "footstep-squeak", "Seed": 7}, "S8": {"Recipe": "footstep-scuff", "Seed": 8}}}
        """;

    const string Scene = """
        {"format": 1, "objects": [
          {"id": "feet", "name": "Feet", "components": {"Walk": {
            "WalkS1": "asset:sounds/S1", "WalkS2": "asset:sounds/S2", "WalkS3": "asset:sounds/S3", "WalkS4": "asset:sounds/S4",
            "WalkS5": "asset:sounds/S5", "WalkS6": "asset:sounds/S6", "WalkS7": "asset:sounds/S7", "WalkS8": "asset:sounds/S8",
            "WalkSound": "#feet/Source0", "WalkSound1": "#feet/Source1", "WalkSound2": "#feet/Source2", "WalkSound3": "#feet/Source3"}},
            "children": [
              {"name": "Source0", "components": {"SoundSource": {}}}, {"name": "Source1", "components": {"SoundSource": {}}},
              {"name": "Source2", "components": {"SoundSource": {}}}, {"name": "Source3", "components": {"SoundSource": {}}}]}
        ]}
        """;

    /// <summary>
    /// Sounds is not valid JSON until LONG1 and LONG4 are replaced, so that happens before the game
    /// gets the table.
    /// </summary>
    static TestGame Open(bool longClips = false) => Games.Open(Scene, new TestGameOptions
    {
        Tables = new Dictionary<string, string>
        {
            ["sounds"] = Sounds.Replace("LONG1", longClips ? "1.5" : "0").Replace("LONG4", longClips ? "2" : "0"),
        },
    });

    static SoundSource Source(TestGame game, int channel) => game.Get<SoundSource>($"Feet/Source{channel}");

    /// <summary>
    /// The method is found by its name at run time, so renaming it in Walk breaks these tests
    /// without a compile error.
    /// </summary>
    static void StepSound(TestGame game, string method) => game.Driver.Invoke("Feet", "Walk." + method);

    static void AssertPlays(TestGame game, int channel, string clip)
    {
        // Both checks are needed, because a source can already hold its next clip while it is
        // silent.
        Assert.True(Source(game, channel).IsPlaying);
        Assert.Equal(clip, Source(game, channel).Clip?.Name);
    }

    [Theory]
    [InlineData("WalkS", 0, "S1", "S2")]
    [InlineData("Walk1", 1, "S3", "S4")]
    [InlineData("Walk2", 2, "S5", "S6")]
    [InlineData("Walk3", 3, "S7", "S8")]
    public void A_channel_plays_its_second_clip_until_a_second_of_silence_raises_its_flag(string method, int channel, string first, string second)
    {
        var game = Open();

        StepSound(game, method);
        AssertPlays(game, channel, second);
        game.RunSeconds(0.5);
        StepSound(game, method);
        AssertPlays(game, channel, second);

        // This is 1.05 s after the first step but only 0.55 s after the second, so the second step
        // does not put off the change of clip.
        game.RunSeconds(0.55);
        Assert.Equal(first, Source(game, channel).Clip?.Name);
        game.RunSeconds(0.15);
        StepSound(game, method);
        AssertPlays(game, channel, first);
        // A step on one channel must leave the other three silent.
        Assert.All(new[] { 0, 1, 2, 3 }, other => Assert.Equal(other == channel, Source(game, other).IsPlaying));
    }

    [Fact]
    public void A_step_is_heard_to_its_end_before_the_channel_takes_its_other_clip()
    {
        var game = Open(longClips: true);
        StepSound(game, "WalkS");
        game.RunSeconds(1.1);
        Assert.Equal("S1", Source(game, 0).Clip?.Name);

        StepSound(game, "WalkS");
        game.RunSeconds(0.5);
        AssertPlays(game, 0, "S1");
        StepSound(game, "WalkS");
        AssertPlays(game, 0, "S1");

        // S1 lasts 1.5 s and was first played 1.9 s ago, so it can only still sound because the
        // second step restarted it. It ends 1.5 s after that restart, inside the next 0.2 s wait.
        game.RunSeconds(1.4);
        AssertPlays(game, 0, "S1");
        game.RunSeconds(0.2);
        Assert.False(Source(game, 0).IsPlaying);
        Assert.Equal("S2", Source(game, 0).Clip?.Name);
    }

    [Fact]
    public void A_step_during_a_long_clip_restarts_it_and_only_a_silent_source_raises_the_flag()
    {
        var game = Open(longClips: true);
        var source = Source(game, 1);

        StepSound(game, "Walk1");
        game.RunSeconds(0.5);
        StepSound(game, "Walk1");
        Assert.Equal(2, source.PlayCount);
        AssertPlays(game, 1, "S4");

        // The restart at 0.5 s makes the 2 s clip run until 2.5 s. At 3.1 s the source has been
        // silent for 0.6 s, yet it still holds S4, because the clip was sounding when a second had
        // passed since either step.
        game.RunSeconds(2.6);
        Assert.False(source.IsPlaying);
        Assert.Equal("S4", source.Clip?.Name);
        StepSound(game, "Walk1");
        AssertPlays(game, 1, "S4");
    }
}
