/*
 * Tests when a ClipPlayer counts as playing, how its time runs, and what stopping, disabling and
 * enabling do to the current clip. Fixture builds a world with a player and a Director on one
 * object, and steps it once before a test begins. Where the exact frame matters, the test starts
 * the clip through Director, inside a frame step; elsewhere it calls Play between steps. The
 * player's state is then read after stepping and compared with game time or with a waiting
 * sequence.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>Runs an action inside its next frame step, as a game component would.</summary>
    sealed class Director : ScriptComponent
    {
        Action? next;

        public void InNextFrame(Action action) => next = action;

        protected internal override void OnFrame()
        {
            var action = next;
            // Cleared before the call, so an action runs once and may itself queue the next one
            // without losing it.
            next = null;
            action?.Invoke();
        }
    }

    sealed class Waiter : ScriptComponent
    {
        /// <summary>
        /// Zero means the wait has not ended; the test's loop runs until this changes.
        /// </summary>
        public long ResumedInFrame;

        public IEnumerator<Wait> WaitFor(float seconds)
        {
            yield return Wait.Seconds(seconds);
            ResumedInFrame = World.Time.Frame;
        }
    }

    static (EmptyWorld Game, ClipPlayer Player, Director Director) Fixture(params AnimationClip[] clips)
    {
        var game = new EmptyWorld();
        var obj = game.World.CreateObject("Sakura");
        var player = obj.AddComponent<ClipPlayer>();
        player.Clips = [.. clips];
        var director = obj.AddComponent<Director>();
        game.Step();
        return (game, player, director);
    }

    static AnimationClip Clip(string name, float length, bool loop = false) => new() { Name = name, Length = length, Loop = loop };

    /// <summary>
    /// The frame in which Play is called counts as playing, so a clip spans its length divided by
    /// the game time per frame. Scale 2 doubles that step: 2.3 seconds then take as many frames as
    /// 1.15 at scale 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 5.6f)]
    [InlineData(1f, 1.6f)]
    [InlineData(2f, 3.5f)]
    [InlineData(2f, 2.3f)]
    public void A_clip_plays_in_every_frame_that_ends_before_its_start_plus_its_length(float timeScale, float length)
    {
        var (game, player, director) = Fixture(Clip("f02_batLowSanityA_00", length));
        game.World.Time.Scale = timeScale;
        double startedAt = 0;
        director.InNextFrame(() =>
        {
            player.Play("f02_batLowSanityA_00");
            startedAt = game.World.Time.SinceStartPrecise;
        });

        int framesPlaying = 0;
        for (int frame = 0; frame < 800; frame++)
        {
            game.Step();
            // The margin of 1e-6 makes a frame that lands on the end, give or take rounding, count
            // as past it.
            bool due = game.World.Time.SinceStartPrecise + 1e-6 < startedAt + length;
            Assert.Equal(due, player.IsPlaying);
            if (player.IsPlaying) framesPlaying++;
        }

        Assert.Equal((int)MathF.Round(length / (EmptyWorld.Delta * timeScale)), framesPlaying);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_clip_and_a_wait_of_its_length_end_in_the_same_frame(float timeScale)
    {
        var (game, player, director) = Fixture(Clip("f02_katanaMedSanityA_00", 3.6f));
        var waiter = player.SceneObject.AddComponent<Waiter>();
        game.World.Time.Scale = timeScale;
        director.InNextFrame(() =>
        {
            player.Play("f02_katanaMedSanityA_00");
            waiter.StartSequence(waiter.WaitFor(3.6f));
        });

        long lastFramePlaying = 0;
        while (waiter.ResumedInFrame == 0)
        {
            game.Step();
            if (player.IsPlaying) lastFramePlaying = game.World.Time.Frame;
        }

        // The frame that resumes the wait is the first in which the clip no longer plays, so code
        // waiting out a clip finds it ended.
        Assert.Equal(waiter.ResumedInFrame - 1, lastFramePlaying);
    }

    [Fact]
    public void Only_the_named_clip_reports_playing_and_an_unknown_name_changes_nothing()
    {
        var (game, player, _) = Fixture(Clip("f02_batHighSanityB_00", 1.6f), Clip("f02_batMedSanityB_00", 3.5f));

        Assert.True(player.Play("f02_batHighSanityB_00"));
        Assert.False(player.Play("f02_batStealthB_00"));
        game.RunSeconds(0.5f);

        Assert.True(player.IsPlayingClip("f02_batHighSanityB_00"));
        Assert.False(player.IsPlayingClip("f02_batMedSanityB_00"));
        Assert.Equal("f02_batHighSanityB_00", player.CurrentClip?.Name);
        Assert.Equal(0.5f, player.Time, 0.001f);
    }

    [Fact]
    public void Stopping_ends_the_clip_and_lets_go_of_it()
    {
        var (game, player, _) = Fixture(Clip("f02_knifeLowSanityA_00", 5.6f));
        player.Play("f02_knifeLowSanityA_00");
        game.RunSeconds(1f);

        player.Stop();
        game.Step();

        Assert.False(player.IsPlaying);
        Assert.False(player.IsPlayingClip("f02_knifeLowSanityA_00"));
        Assert.Null(player.CurrentClip);
    }

    [Fact]
    public void An_ended_clip_stays_current_at_its_last_moment_and_a_looping_one_goes_on()
    {
        var (game, player, _) = Fixture(Clip("fall", 1f), Clip("idle", 1f, loop: true));
        var other = player.SceneObject.AddComponent<ClipPlayer>();
        other.Clips = [.. player.Clips];
        player.Play("fall");
        other.Play("idle");

        // After 2.25 seconds the one-second fall rests at its end, while the loop has gone round
        // twice and stands at 0.25.
        game.RunSeconds(2.25f);

        Assert.False(player.IsPlaying);
        Assert.Equal("fall", player.CurrentClip?.Name);
        Assert.Equal(1f, player.Time);
        Assert.True(other.IsPlayingClip("idle"));
        Assert.Equal(0.25f, other.Time, 0.01f);
    }

    [Fact]
    public void A_disabled_player_holds_its_clip_without_playing_until_it_is_enabled()
    {
        var (game, player, _) = Fixture(Clip("f02_batStealthB_00", 2f));
        player.Enabled = false;

        // Play succeeds on a disabled player but time stays at 0; the two seconds begin at
        // enabling, so the clip still plays after 1.9 and has ended after 2.1.
        Assert.True(player.Play("f02_batStealthB_00"));
        game.RunSeconds(3f);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, player.Time);

        player.Enabled = true;
        game.RunSeconds(1.9f);
        Assert.True(player.IsPlaying);
        game.RunSeconds(0.2f);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Switching_a_player_off_mid_clip_pauses_it()
    {
        var (game, player, _) = Fixture(Clip("walk", 3.5f));
        player.Play("walk");
        game.RunSeconds(1f);

        player.Enabled = false;
        game.RunSeconds(5f);
        player.Enabled = true;

        Assert.True(player.IsPlaying);
        // The five seconds spent disabled are not counted.
        Assert.Equal(1f, player.Time, 0.02f);
    }
}
