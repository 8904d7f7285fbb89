/*
 * Plays the red light, green light round on the small field of SquidGameScenes and checks its
 * timing and its rules for catching and winning. Most tests open the field, run out the countdown,
 * run until the doll looks, and then act before the next step, which is the first frame of red
 * light. That order matters, because movement set earlier would fall into green light. Times are
 * taken from the world's clock with RunUntil, which stops as soon as its condition holds.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Minigames.SquidGameScenes;

namespace SchoolDay.Game.Tests.Minigames;

public class SquidScriptTests
{
    static readonly ColorRgba Red = new(1, 0, 0, 1);
    static readonly ColorRgba Green = new(0, 1, 0, 1);

    /// <summary>
    /// Looked up on each call and not kept, because a reload of the scene replaces the objects.
    /// </summary>
    static TextLabel Status(TestGame game) => game.Get<TextLabel>("Status");

    static AnimationStateMachine Player(TestGame game) => game.Get<AnimationStateMachine>("Sakura");

    [Fact]
    public void The_countdown_freezes_the_player_for_11_seconds_while_the_line_counts_from_10_to_0()
    {
        var game = Open();
        var start = game.Find("Sakura").Position;
        var changes = new List<(float Time, string Text, ColorRgba Color, bool Controls)>();
        void Record() => changes.Add((game.World.Time.SinceStart, Status(game).Text, Status(game).Color, game.Get<PlayerController>("Sakura").Enabled));
        Record();

        // Forward is held for 10.9 s, just short of the 11 s countdown, so the player would move
        // if the controls came back early. It ends before they do return, which is why the
        // position at the end must equal the start.
        game.SetAxis(InputAxes.Vertical, 1, 10.9);
        while (Status(game).Text != "GREEN LIGHT")
        {
            game.Step();
            // Records only when the text changes, which gives twelve entries: "10" down to "0" and
            // then "GREEN LIGHT".
            if (Status(game).Text != changes[^1].Text) Record();
        }

        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0", "GREEN LIGHT"], changes.Select(change => change.Text));
        // Covers the ten gaps from "10" to "0". The step from "0" to "GREEN LIGHT" is the eleventh
        // second, checked by the total below.
        for (int i = 1; i < 11; i++) Assert.Equal(1f, changes[i].Time - changes[i - 1].Time, 0.02f);
        Assert.Equal(11f, changes[^1].Time - changes[0].Time, 0.04f);
        Assert.All(changes[..^1], change => Assert.False(change.Controls));
        Assert.True(changes[^1].Controls);
        // Index 5 is the text "5", so the line must be red from 5 down to 0.
        Assert.All(changes[5..^1], change => Assert.Equal(Red, change.Color));
        Assert.Equal(Green, changes[^1].Color);
        Assert.Equal(start.Z, game.Find("Sakura").Position.Z, 0.001f);
    }

    [Fact]
    public void Standing_still_through_red_light_is_safe_and_green_light_follows()
    {
        var game = Open();
        RunCountdown(game);
        RunUntilRedLight(game);
        var doll = game.Get<AnimationStateMachine>("Doll");

        // The look flag is already set here; this step runs the first frame of red light, in which
        // the text changes.
        game.Step();
        Assert.Equal(("RED LIGHT", Red), (Status(game).Text, Status(game).Color));
        Assert.True(doll.Bool(AnimationParameters.Look));

        Assert.True(game.RunUntil(() => !Squid(game).isLook, 5.1));
        game.Step();
        Assert.False(Squid(game).isDead);
        Assert.False(doll.Bool(AnimationParameters.Look));
        Assert.Equal(("GREEN LIGHT", Green), (Status(game).Text, Status(game).Color));
    }

    /// <summary>
    /// Each movement with whether it is caught. The keys A and S have rows of their own, since they
    /// count as movement while a negative axis value alone does not.
    /// </summary>
    public static TheoryData<string, bool> Movements => new()
    {
        { "Move", true }, { "Horizontal right", true }, { "Run", true }, { "Vertical forward", true },
        { "key A", true }, { "key S", true }, { "Horizontal left", false }, { "Vertical back", false },
    };

    [Theory]
    [MemberData(nameof(Movements))]
    public void Any_movement_on_the_first_frame_of_red_light_is_caught_but_negative_axes_alone_are_not(string movement, bool caught)
    {
        var game = OpenWithStandIn();
        RunCountdown(game);
        RunUntilRedLight(game);

        switch (movement)
        {
            case "Move": Player(game).Set(AnimationParameters.Move, true); break;
            case "Run": Player(game).Set(AnimationParameters.Run, true); break;
            case "Horizontal right": game.SetAxis(InputAxes.Horizontal, 1, 0); break;
            case "Horizontal left": game.SetAxis(InputAxes.Horizontal, -1, 0); break;
            case "Vertical forward": game.SetAxis(InputAxes.Vertical, 1, 0); break;
            case "Vertical back": game.SetAxis(InputAxes.Vertical, -1, 0); break;
            case "key A": game.HoldKey(Key.A, 0); break;
            case "key S": game.HoldKey(Key.S, 0); break;
        }
        game.Step();

        Assert.Equal(caught, Squid(game).isDead);
        Assert.Equal(!caught, game.Get<PlayerController>("Sakura").Enabled);
        // A catch must also clear both flags, including the one that the "Move" or "Run" case has
        // just set.
        if (caught) Assert.False(Player(game).Bool(AnimationParameters.Move) || Player(game).Bool(AnimationParameters.Run));
    }

    /// <summary>
    /// Follows one catch along its timeline, counted from the frame of the catch: the cameras swap
    /// at 1 s, the shot falls at 3 s, and the round is logged as over at 8 s and reloads on the
    /// next frame.
    /// </summary>
    [Fact]
    public void A_caught_player_is_shot_and_the_round_reloads_8_seconds_later_while_the_doll_cycles_on()
    {
        var game = Open();
        RunCountdown(game);
        RunUntilRedLight(game);
        game.SetAxis(InputAxes.Vertical, 1, 0.5);
        game.Step();
        Assert.True(Squid(game).isDead);
        float caughtAt = game.World.Time.SinceStart;
        float Since() => game.World.Time.SinceStart - caughtAt;
        var song = game.Get<SoundSource>("Doll");
        // Kept so that a later, higher count proves the doll's song started again after the catch.
        int songsBefore = song.PlayCount;

        // The limits here and below count from the previous stop, not from the catch. The last one
        // starts at 3 s and allows 6 more, enough to reach 8.
        Assert.True(game.RunUntil(() => game.Find("ShotCamera").ActiveSelf, 2));
        Assert.Equal(1f, Since(), 0.02f);
        Assert.False(game.Find("PlayCamera").ActiveSelf);

        Assert.True(game.RunUntil(() => Player(game).Bool(AnimationParameters.Dead), 3));
        Assert.Equal(3f, Since(), 0.02f);
        Assert.True(game.Get<SoundSource>("Gun").IsPlaying);

        Assert.True(game.RunUntil(() => game.Log.Contains("GameOver"), 6));
        Assert.Equal(8f, Since(), 0.02f);
        Assert.True(song.PlayCount > songsBefore);
        Assert.Equal(SceneNames.SquidGameMap, game.SceneName);

        // The reload opens a scene of the same name, so the name cannot show it. A different
        // script object after one step does.
        var caughtRound = Squid(game);
        game.Step();
        Assert.NotSame(caughtRound, Squid(game));
        Assert.False(Squid(game).isDead);
        Assert.Equal("10", Status(game).Text);
        Assert.False(game.Get<PlayerController>("Sakura").Enabled);
    }

    [Fact]
    public void Reaching_the_finish_during_red_light_beats_the_catch_of_the_same_frame_and_opens_the_school_5_seconds_later()
    {
        var game = Open();
        RunCountdown(game);
        RunUntilRedLight(game);

        // The trigger spans Z 29.5 to 30.5, so this puts her inside it. Together with the forward
        // axis, the next step holds both a win and a movement that would be caught.
        game.Place("Sakura", new Vector3(0, 0, 30));
        game.SetAxis(InputAxes.Vertical, 1, 1);
        game.Step();
        Assert.True(game.Get<ColliderSQUIDGAME>("Finish").isWin);
        float wonAt = game.World.Time.SinceStart;

        game.RunSeconds(1);
        Assert.Equal(2, game.World.Sequences.Count); // the doll's cycle and one win, however many frames of it
        Assert.True(Squid(game).isLook);
        Assert.False(Squid(game).isDead);
        // The line shows green although the doll is still looking, so the win must override the
        // red light text too.
        Assert.Equal(("GREEN LIGHT", Green), (Status(game).Text, Status(game).Color));

        // One second has already run, so 4.5 more leaves half a second of margin around the
        // expected 5.
        Assert.True(game.RunUntil(() => game.SceneName == SceneNames.School, 4.5));
        Assert.Equal(5f, game.World.Time.SinceStart - wonAt, 0.04f);
    }

    /// <summary>
    /// Uses a scene with just the finish and two movers, without the doll's script, so that a win
    /// starts no change of scene and the flag can be watched by itself.
    /// </summary>
    [Fact]
    public void Only_the_player_crossing_the_finish_wins_and_the_win_stays()
    {
        var game = Games.Open("""
            {"format": 1, "objects": [
              {"id": "finish", "name": "Finish", "position": [0, 1, 30], "components": {
                "BoxCollider": {"IsTrigger": true, "Size": [20, 2, 1]}, "ColliderSQUIDGAME": {}}},
              {"id": "walker", "name": "Walker", "tag": "Studant", "position": [5, 0, 0], "components": {"CharacterMover": {}}},
              {"id": "sakura", "name": "Sakura", "tag": "Player", "components": {"CharacterMover": {}}}]}
            """);
        var finish = game.Get<ColliderSQUIDGAME>("Finish");

        // X 5 lies inside the trigger's width of -10 to 10, so the walker does cross the finish
        // and only the tag tells the two apart.
        game.Place("Walker", new Vector3(5, 0, 30));
        game.Step();
        Assert.False(finish.isWin);

        game.Place("Sakura", new Vector3(0, 0, 30));
        game.Step();
        // She leaves the trigger again, and two more frames run, to show that the flag is not
        // taken back.
        game.Place("Sakura", new Vector3(0, 0, 0));
        game.Step(2);
        Assert.True(finish.isWin);
    }
}
