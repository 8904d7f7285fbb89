/*
 * Checks how WalkNew turns its selector WalkInt into a footstep clip, and when the random draw of
 * a new selector may reach the sound. Open builds a one-object game from the inline Scene and
 * Sounds with a chosen seed. The tests then set WalkInt or call Walk, let game time pass, and read
 * the clip from the SoundSource on the same object. The waits are chosen around two lengths, 0.2 s
 * to the draw and 0.4 s for a clip, so changing either one means revisiting them.
 */
using SchoolDay.Game.Player;
using SchoolDay.Platform.Audio;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Player;

public class WalkNewTests
{
    // Each clip lasts longer than the 0.2 s before the next draw, so a draw always lands while a step sounds.
    const string Sounds = """
        {"format": 1, "sounds": {
          "S1": {"Recipe": "footstep-soft", "Duration": 0.4}, "S3": {"Recipe": "footstep-hard", "Duration": 0.4},
          "S4": {"Recipe": "footstep-squeak", "Duration": 0.4}, "S5": {"Recipe": "footstep-scuff", "Duration": 0.4},
          "S6": {"Recipe": "footstep-soft", "Seed": 6, "Duration": 0.4}, "S7": {"Recipe": "footstep-hard", "Seed": 7, "Duration": 0.4}}}
        """;

    const string Scene = """
        {"format": 1, "objects": [
          {"id": "feet", "name": "Feet", "components": {"SoundSource": {}, "WalkNew": {
            "WalkS1": "asset:sounds/S1", "WalkS3": "asset:sounds/S3", "WalkS4": "asset:sounds/S4",
            "WalkS5": "asset:sounds/S5", "WalkS6": "asset:sounds/S6", "WalkS7": "asset:sounds/S7", "WalkSound": "#feet"}}}
        ]}
        """;

    /// <summary>
    /// Indexed directly by WalkInt, with entry 0 only keeping the positions aligned. Selectors 1
    /// and 2 share S1, and 5 and 8 share S5, so eight selectors give six clips.
    /// </summary>
    static readonly string[] Table = ["", "S1", "S1", "S3", "S4", "S5", "S6", "S7", "S5"];

    static TestGame Open(ulong seed = 1) => Games.Open(Scene, new TestGameOptions
    {
        Tables = new Dictionary<string, string> { ["sounds"] = Sounds },
        Seed = seed,
    });

    static SoundSource Source(TestGame game) => game.Get<SoundSource>("Feet");

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)]
    [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)]
    public void The_selector_picks_its_clip_from_the_table(int walkInt)
    {
        var game = Open();

        game.Get<WalkNew>("Feet").WalkInt = walkInt;
        game.Step();

        Assert.Equal(Table[walkInt], Source(game).Clip?.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_selector_outside_the_table_keeps_the_clip(int walkInt)
    {
        var game = Open();
        var walk = game.Get<WalkNew>("Feet");
        walk.WalkInt = 4;
        game.Step();

        // S4 is loaded by now, so there is a clip to keep; 0 and 9 lie just past either end of the
        // range 1 to 8.
        walk.WalkInt = walkInt;
        game.Step();

        Assert.Equal("S4", Source(game).Clip?.Name);
        walk.Walk();
        Assert.Equal("S4", Source(game).Clip?.Name);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(7UL)]
    public void Each_step_plays_the_clip_drawn_after_the_one_before_and_is_heard_to_its_end(ulong seed)
    {
        var game = Open(seed);
        var walk = game.Get<WalkNew>("Feet");
        var played = new List<string>();
        int drawsDuringASound = 0;

        for (int step = 0; step < 24; step++)
        {
            // Read before Walk, because the selector drawn after the previous step decides this
            // clip. The first step has no draw before it and must play S1.
            string expected = step == 0 ? "S1" : Table[walk.WalkInt];
            walk.Walk();
            played.Add(Source(game).Clip!.Name);
            Assert.Equal(expected, played[^1]);

            // At 0.3 s the draw is done but the 0.4 s clip still sounds; the further 0.2 s below
            // lets it end before the next step.
            game.RunSeconds(0.3);
            // Compares clip names, not selectors, since going from 1 to 2 would leave S1 in place.
            if (Table[walk.WalkInt] != expected) drawsDuringASound++;
            Assert.True(Source(game).IsPlaying);
            Assert.Equal(expected, Source(game).Clip?.Name);
            game.RunSeconds(0.2);
        }

        // Without a differing draw during a sound, the checks in the loop could pass without
        // testing anything.
        Assert.True(drawsDuringASound > 0);
        Assert.True(played.Distinct().Count() >= 4, string.Join(" ", played));
    }

    [Fact]
    public void Steps_closer_than_the_draw_repeat_the_same_clip()
    {
        var game = Open();
        var walk = game.Get<WalkNew>("Feet");
        walk.Walk();
        game.RunSeconds(0.5);

        for (int step = 0; step < 10; step++)
        {
            string before = Source(game).Clip!.Name;
            walk.Walk();
            // A second step after 0.1 s comes before the 0.2 s draw, so it has no new selector to
            // use.
            game.RunSeconds(0.1);
            walk.Walk();
            Assert.Equal(before, Source(game).Clip?.Name);
            game.RunSeconds(0.5);
        }
    }
}
