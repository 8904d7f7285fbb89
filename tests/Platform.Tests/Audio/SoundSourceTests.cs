/*
 * Tests when a SoundSource counts as playing, what its position is and how many starts it has
 * counted. Fixture puts a source with a clip in an empty world; the tests call Play, advance the
 * world and read the state back. Playing time follows unscaled time and pitch, and it is cut short
 * by Stop, by a different clip or by the object going inactive.
 */
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Audio;

public class SoundSourceTests
{
    static readonly SoundClip Song = new() { Name = "DollSong", Recipe = "doll-song" };
    static readonly SoundClip Gun = new() { Name = "Gun", Recipe = "gunshot" };

    static (EmptyWorld Game, SoundSource Source) Fixture(SoundClip? clip = null)
    {
        var game = new EmptyWorld();
        var source = game.Add<SoundSource>("Doll");
        source.Clip = clip ?? Song;
        return (game, source);
    }

    /// <summary>
    /// Counts steps until the source falls silent. The cap of 2000 ends the loop even for a source
    /// that never stops.
    /// </summary>
    static int FramesPlaying(EmptyWorld game, SoundSource source)
    {
        int frames = 0;
        for (int i = 0; i < 2000 && source.IsPlaying; i++)
        {
            frames++;
            game.Step();
        }
        return frames;
    }

    /// <summary>
    /// The song lasts 5 seconds at pitch 1, so pitch 2 gives 2.5 and pitch 0.8 gives 6.25; the time
    /// scale must make no difference.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 5f)]
    [InlineData(0.1f, 1f, 5f)]
    [InlineData(2f, 1f, 5f)]
    [InlineData(1f, 2f, 2.5f)]
    [InlineData(0.1f, 1.5f, 5f / 1.5f)]
    [InlineData(1f, 0.8f, 6.25f)]
    public void A_sound_plays_for_its_length_over_the_pitch_in_unscaled_time(float timeScale, float pitch, float seconds)
    {
        var (game, source) = Fixture();
        game.World.Time.Scale = timeScale;
        source.Pitch = pitch;

        source.Play();

        // A last partial frame counts as a whole one. Taking off 1e-3 first keeps a quotient that
        // is a hair above a whole number from gaining a frame.
        Assert.Equal((int)MathF.Ceiling(seconds / EmptyWorld.Delta - 1e-3f), FramesPlaying(game, source));
    }

    [Fact]
    public void A_looping_sound_plays_until_it_is_stopped()
    {
        var (game, source) = Fixture(Gun);
        source.Loop = true;
        source.Play();

        game.RunSeconds(10f);
        Assert.True(source.IsPlaying);
        Assert.Equal(10f % Gun.Length, source.Position, 0.02f);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_from_the_beginning_and_counts_the_start()
    {
        var (game, source) = Fixture(Gun);
        source.Play();
        game.RunSeconds(1f);

        source.Play();
        game.RunSeconds(1f);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, source.PlayCount);
        Assert.Equal(1f, source.Position, 0.02f);
    }

    [Fact]
    public void A_new_clip_while_playing_silences_the_source_and_the_same_clip_changes_nothing()
    {
        var (game, source) = Fixture(Gun);
        source.Play();
        game.RunSeconds(1f);

        source.Clip = Gun;
        Assert.Equal(1, source.PlayCount);
        Assert.Equal(1f, source.Position, 0.02f);
        Assert.True(source.IsPlaying);

        source.Clip = Song;
        Assert.False(source.IsPlaying);
        source.Play();
        // The song starts from 0, so it is still on at 4.9 of 5 seconds; a position kept from the
        // gunshot would have ended it at 4.
        game.RunSeconds(4.9f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_new_clip_on_a_silent_source_stays_silent()
    {
        var (_, source) = Fixture(Gun);

        source.Clip = Song;

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.PlayCount);
    }

    [Fact]
    public void A_source_plays_only_while_live_and_enabled()
    {
        var (game, source) = Fixture();
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        source.SceneObject.SetActive(false);
        source.SceneObject.SetActive(true);
        game.Step();

        // Going inactive ends the sound and coming back does not resume it. The Play made while
        // disabled is not counted, which leaves one.
        Assert.False(source.IsPlaying);
        Assert.Equal(1, source.PlayCount);
    }

    [Fact]
    public void Play_on_start_plays_when_the_source_first_goes_live_and_only_then()
    {
        var game = new EmptyWorld();
        var obj = game.World.CreateObject("Radio");
        obj.SetActive(false);
        // Both properties are set before the component joins its inactive object, so the start is
        // still pending and the count is 0.
        var source = (SoundSource)obj.AddComponent(new SoundSource { Clip = Song, PlayOnStart = true });
        Assert.Equal(0, source.PlayCount);

        obj.SetActive(true);
        // Six seconds outlast the five-second song, so a replay on the second activation would
        // show in both the count and IsPlaying.
        game.RunSeconds(6f);
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal(1, source.PlayCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_live_sources_are_listed_for_the_host_and_the_master_volume_stays_within_bounds()
    {
        var (game, source) = Fixture();
        Assert.Contains(source, game.World.Audio.LiveSources);

        source.SceneObject.SetActive(false);
        game.World.Audio.MasterVolume = 1.4f;

        Assert.DoesNotContain(source, game.World.Audio.LiveSources);
        Assert.Equal(1f, game.World.Audio.MasterVolume);
    }
}
