/*
 * Runs a radio in a scene of one object and checks its track number against the clip on its
 * speaker. Open builds the scene with the first few tracks, TuneTo sets a known starting point,
 * and the tests then skip, go back or let time run. Track numbers count from 1 while the Tracks
 * array counts from 0. A new number reaches the speaker only over the following frames, so tests
 * step before they read the clip.
 */
using SchoolDay.Game.Options;
using SchoolDay.Platform.Audio;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Options;

public class RadioTests
{
    // Short tracks keep the natural ends quick to reach.
    const string Sounds = """
        {"format": 1, "sounds": {
          "Pop": {"Recipe": "radio-1", "Duration": 2}, "Ballad": {"Recipe": "radio-2", "Duration": 3},
          "Chiptune": {"Recipe": "radio-3", "Duration": 2.5}, "Swing": {"Recipe": "radio-4", "Duration": 4},
          "NightDrive": {"Recipe": "radio-5", "Duration": 2}, "LoFi": {"Recipe": "radio-6", "Duration": 2}}}
        """;

    /// <summary>
    /// The names must match the keys in Sounds, and their order fixes the track numbers: track 3 is
    /// Tracks[2], "Chiptune".
    /// </summary>
    static readonly string[] Tracks = ["Pop", "Ballad", "Chiptune", "Swing", "NightDrive", "LoFi"];

    /// <summary>
    /// The starting track is drawn from the seed, so tests that need a certain track call TuneTo.
    /// Replace is case-sensitive and touches only the placeholder, not "Clip" or "_musicClip".
    /// </summary>
    internal static TestGame Open(int tracks, ulong seed = 1)
    {
        string clips = string.Join(", ", Tracks.Take(tracks).Select(name => $"\"asset:sounds/{name}\""));
        string scene = """
            {"format": 1, "objects": [
              {"id": "radio", "name": "Radio", "components": {"SoundSource": {"Clip": "asset:sounds/Pop"},
                "Radio": {"_musicSource": "#radio", "_musicClip": [CLIPS]}}}]}
            """.Replace("CLIPS", clips);
        return Games.Open(scene, new TestGameOptions { Seed = seed, Tables = new Dictionary<string, string> { ["sounds"] = Sounds } });
    }

    static Radio RadioOf(TestGame game) => game.Get<Radio>("Radio");

    /// <summary>
    /// Names the clip the speaker holds, whether or not it is playing, so tests check IsPlaying
    /// separately.
    /// </summary>
    static string OnSpeaker(TestGame game) => game.Get<SoundSource>("Radio").Clip!.Name;

    // Puts the radio on a track as its buttons would, and lets the speaker take it up.
    static void TuneTo(TestGame game, int track)
    {
        RadioOf(game)._music = track;
        // Without this, time counted on the starting track would carry over and end the new one
        // early.
        RadioOf(game)._musicLength = 0f;
        game.Step(2);
    }

    [Fact]
    public void Each_load_starts_on_track_1_twice_as_often_as_on_2_3_or_4_and_never_on_5()
    {
        var game = Open(5, seed: 2024);
        // Six slots let the track number serve as the index. With weights 2:1:1:1, 1000 loads give
        // about 400 starts on track 1 and 200 on each of 2, 3 and 4; the ranges below allow for
        // chance.
        var starts = new int[6];
        for (int load = 0; load < 1000; load++)
        {
            starts[RadioOf(game)._music]++;
            game.World.Scenes.Load(game.SceneName);
            game.Step();
        }

        Assert.Equal(0, starts[5]);
        Assert.InRange(starts[1], 340, 460);
        for (int track = 2; track <= 4; track++) Assert.InRange(starts[track], 150, 250);
    }

    /// <summary>
    /// The cases are the last track wrapping to 1, a step in the middle, and a lone track that
    /// wraps to itself.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 1)]
    [InlineData(4, 2, 3)]
    [InlineData(1, 1, 1)]
    public void Skipping_moves_to_the_next_track_and_wraps_after_the_last(int tracks, int current, int next)
    {
        var game = Open(tracks);
        TuneTo(game, current);

        RadioOf(game).SkipMusic();
        game.Step(2);

        Assert.Equal(next, RadioOf(game)._music);
        Assert.Equal(Tracks[next - 1], OnSpeaker(game));
        Assert.True(game.Get<SoundSource>("Radio").IsPlaying);
    }

    /// <summary>
    /// Going back does not wrap as skipping does: a wrap here would give track 4 and "Swing".
    /// </summary>
    [Fact]
    public void Going_back_from_track_1_stays_on_track_1()
    {
        var game = Open(4);
        TuneTo(game, 1);

        RadioOf(game).BackMusic();
        game.Step();

        Assert.Equal(1, RadioOf(game)._music);
        Assert.Equal("Pop", OnSpeaker(game));
    }

    [Fact]
    public void A_track_that_ends_is_followed_by_the_next_with_the_count_back_at_0()
    {
        var game = Open(4);
        TuneTo(game, 2);
        var radio = RadioOf(game);

        // Ballad lasts 3 s, so it must still be on now and end within the next 0.2 s.
        game.RunSeconds(2.9);
        Assert.Equal(2, radio._music);
        // The run stops on the frame that changes the number, when the speaker is silent; the next
        // clip starts within the two frames stepped below.
        Assert.True(game.RunUntil(() => radio._music != 2, 0.2));
        Assert.Equal(3, radio._music);
        Assert.Equal(0f, radio._musicLength);
        Assert.False(game.Get<SoundSource>("Radio").IsPlaying);

        game.Step(2);
        Assert.Equal("Chiptune", OnSpeaker(game));
        Assert.True(game.Get<SoundSource>("Radio").IsPlaying);
    }

    [Fact]
    public void The_last_track_that_ends_wraps_to_track_1_which_then_plays_through()
    {
        var game = Open(4);
        TuneTo(game, 4);
        var radio = RadioOf(game);

        Assert.True(game.RunUntil(() => radio._music != 4, 5));
        Assert.Equal((1, 0f), (radio._music, radio._musicLength));

        // Track 1 lasts 2 s: it is on the speaker and playing until its own end, not skipped a frame later.
        game.RunSeconds(1.9);
        Assert.Equal((1, "Pop"), (radio._music, OnSpeaker(game)));
        Assert.True(game.Get<SoundSource>("Radio").IsPlaying);
        Assert.True(game.RunUntil(() => radio._music != 1, 0.3));
        Assert.Equal(2, radio._music);
    }

    [Fact]
    public void With_six_tracks_the_sixth_keeps_the_fifths_clip_on_the_speaker()
    {
        var game = Open(6);
        TuneTo(game, 5);
        Assert.Equal("NightDrive", OnSpeaker(game));

        // The number moves on to 6 but the speaker stays on NightDrive, so the rule that track n
        // plays Tracks[n - 1] does not hold for the sixth.
        RadioOf(game).SkipMusic();
        game.Step(2);

        Assert.Equal(6, RadioOf(game)._music);
        Assert.Equal("NightDrive", OnSpeaker(game));
        Assert.True(game.Get<SoundSource>("Radio").IsPlaying);
    }
}
