/*
 * Plays the red light, green light scene from its asset data and checks the countdown, the turning
 * doll, a loss, a win and the chooser that leads there. Tests open a fresh game, step it frame by
 * frame and read state from components looked up by object name. Those that walk or wait for the
 * doll go through RunCountdown first, because the player's controls stay off until it ends. The
 * last two replay a headless script with PlayScript and search the JSON records it returns, where
 * Dead and Status each read one record.
 */
using System.Text.Json;
using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Scenes.CustomSceneData;

namespace SchoolDay.Game.Tests.Scenes;

public class SquidSceneTests
{
    // How long the song plays before the doll turns, by the song's pitch.
    static readonly Dictionary<float, float> SongTime = new() { [1.0f] = 5f, [1.5f] = 3f, [2.0f] = 2.5f, [0.8f] = 6f };

    /// <summary>
    /// A failed load stops here with the game's log as the message, rather than later as a missing
    /// object.
    /// </summary>
    static TestGame Open()
    {
        var game = Games.OpenAsset(SceneNames.SquidGameMap);
        Assert.True(game.SceneName == SceneNames.SquidGameMap, string.Join("\n", game.Log));
        return game;
    }

    /// <summary>
    /// Looked up anew on each call, because being caught loads the scene again and a kept reference
    /// would still point at the old doll.
    /// </summary>
    static SquidScript Squid(TestGame game) => game.Get<SquidScript>("Doll");

    static PlayerController Controls(TestGame game) => game.Get<PlayerController>("Sakura");

    static void RunCountdown(TestGame game) => Assert.True(game.RunUntil(() => Controls(game).Enabled, 12));

    // Green light with the song far enough from its end that the player has stopped before the doll turns.
    static bool SafeToWalk(TestGame game)
    {
        // At pitch 1.0 walking is allowed for the first 4.85 s of the song, at pitch 2.0 for 2.35
        // s. A pitch that is not a key of SongTime throws, so the table must cover the pitches the
        // doll plays.
        var song = game.Get<SoundSource>("Doll");
        if (!Controls(game).Enabled || Squid(game).isLook || !song.IsPlaying) return false;
        return game.World.Time.UnscaledSinceStart - song.StartedAt < SongTime[song.Pitch] - 0.15;
    }

    [Fact]
    public void The_scenes_data_is_complete_and_its_labels_read_in_both_languages()
    {
        Assert.Empty(CustomSceneData.Problems("SQUID GAMEmap.scene.json", "MiniGames.scene.json", "custom-sakura-steps.json", "custom-button.json"));
        var game = Open();
        CustomSceneData.AssertLabelsReadable(game, "Status", "CaughtText");
        // Twelve seconds outlast the count from 10, so the empty log and the error count cover the
        // start of play as well.
        game.RunSeconds(12);
        Assert.Empty(game.Log);
        Assert.Equal(0, game.World.ErrorCount);
    }

    [Fact]
    public void The_chooser_opens_red_light_green_light_and_goes_back_to_the_menu()
    {
        var game = Games.OpenAsset(SceneNames.MiniGames);
        CustomSceneData.AssertLabelsReadable(game);
        Assert.True(game.Click("RedLightGreenLight"));
        game.Step();
        Assert.Equal(SceneNames.SquidGameMap, game.SceneName);

        // The first click has left the chooser, so the way back needs it opened again.
        game = Games.OpenAsset(SceneNames.MiniGames);
        Assert.True(game.Click("Back"));
        game.Step();
        Assert.Equal(SceneNames.MainMenu, game.SceneName);
    }

    [Fact]
    public void The_doll_turns_its_body_to_watch_and_back_while_the_line_says_which_light_it_is()
    {
        var game = Open();
        var body = game.Find("Doll/Body");
        var status = game.Get<TextLabel>("Status");
        Assert.Equal("10", status.Text);
        RunCountdown(game);
        game.Step();
        Assert.Equal("GREEN LIGHT", status.Text);
        Assert.Equal(0f, body.Transform.Heading, 1f);

        Assert.True(game.RunUntil(() => Squid(game).isLook, 10));
        // isLook can flip before the body has come round, so the turn gets a second; the heading
        // must then be within 1 degree of 180.
        game.RunSeconds(1);
        Assert.Equal("RED LIGHT", status.Text);
        Assert.Equal(180f, body.Transform.Heading, 1f);
        // Turned round, the signal above her shows its red side to the field.
        var stop = game.Find("Doll/Body/Signal").Transform.TransformPoint(new Vector3(0, 0, 0.15f));
        Assert.True(stop.Z < game.Find("Doll").Position.Z);

        Assert.True(game.RunUntil(() => !Squid(game).isLook, 6));
        game.RunSeconds(1);
        Assert.Equal(0f, body.Transform.Heading, 1f);
    }

    [Fact]
    public void Moving_at_red_light_is_caught_shot_on_camera_and_the_mini_game_starts_over()
    {
        var game = Open();
        RunCountdown(game);
        Assert.True(game.RunUntil(() => Squid(game).isLook, 10));

        Assert.Equal("", game.Get<TextLabel>("CaughtText").Text);
        game.SetAxis(InputAxes.Vertical, 1, 0.3);
        game.Step(2);
        // Kept from before the reload, to be compared with the doll found after it.
        var caught = Squid(game);
        Assert.True(caught.isDead);
        Assert.False(Controls(game).Enabled);
        Assert.Equal("Caught! You moved on red light.", game.Get<TextLabel>("CaughtText").Text);
        Assert.True(game.Get<Image>("CaughtPanel").Enabled);

        game.RunSeconds(1.05);
        Assert.Same(game.Get<Camera>("ShotCamera"), game.World.Cameras.ActiveCamera);
        // It frames her from the front, from the doll's side of the field.
        var shot = game.Get<Camera>("ShotCamera").Transform;
        var aim = game.Find("Sakura/ShotAim").Position;
        Assert.True(shot.Position.Z > aim.Z + 2);
        // A dot product above 0.99 means the camera points within about 8 degrees of the aim
        // point.
        Assert.True(Vector3.Dot(shot.Forward, Vector3.Normalize(aim - shot.Position)) > 0.99f);

        game.RunSeconds(2);
        Assert.True(game.Get<SoundSource>("Gunshot").IsPlaying);
        Assert.True(game.Get<AnimationStateMachine>("Sakura").Bool(AnimationParameters.Dead));

        game.RunSeconds(5);
        Assert.Contains("GameOver", game.Log);
        Assert.Equal(SceneNames.SquidGameMap, game.SceneName);
        // The scene has the same name before and after, so only a different SquidScript object
        // shows that it was loaded again.
        Assert.NotSame(caught, Squid(game));
        Assert.False(Squid(game).isDead);
        Assert.Equal("10", game.Get<TextLabel>("Status").Text);
        Assert.Equal("", game.Get<TextLabel>("CaughtText").Text);
        Assert.False(game.Get<Image>("CaughtPanel").Enabled);
        Assert.Equal(-2.5f, game.Find("Sakura").Position.Z, 0.01f);
    }

    [Fact]
    public void Walking_only_at_green_light_crosses_the_finish_and_opens_School()
    {
        var game = Open();
        RunCountdown(game);
        var finish = game.Get<ColliderSQUIDGAME>("Finish");

        while (!finish.isWin)
        {
            Assert.True(game.Driver.RunTime < 300, "the finish was not reached");
            // The axis is given again before each safe frame and left alone otherwise, so she
            // stops by herself once SafeToWalk turns false.
            if (SafeToWalk(game)) game.SetAxis(InputAxes.Vertical, 1, 0);
            game.Step();
            Assert.False(Squid(game).isDead, $"caught at {game.Find("Sakura").Position}");
        }

        Assert.True(game.Find("Sakura").Position.Z > 54);
        // From Z -2.5 to 54 is 56.5 units, which is 56.5 s of walking at that speed; the waits at
        // red light take the run past 60.
        Assert.True(game.Driver.RunTime > 60, "she walked at 1 unit a second");
        Assert.True(game.RunUntil(() => game.SceneName == SceneNames.School, 5.1));
    }

    /// <summary>
    /// When Traced yields null, the comparison with true gives false, so a record without the doll
    /// counts as not dead.
    /// </summary>
    static bool Dead(JsonElement record) => Traced(record, "Doll", "SquidScript")?.GetProperty("isDead").GetBoolean() == true;

    static string? Status(JsonElement record) => Traced(record, "Hud/StatusPanel/Status", "TextLabel")?.GetProperty("text").GetString();

    [Fact]
    public void The_caught_run_of_the_headless_script_is_shot_and_loaded_again()
    {
        var trace = PlayScript(Open(), "squid-caught.txt", 26);

        int caught = trace.FindIndex(Dead);
        int over = trace.FindIndex(record => TracedLog(record).Contains("GameOver"));
        // FindIndex gives -1 for no match, and the lower bound 1 rejects that as well as a doll
        // dead from the first record. The upper bound puts the catch before the game over; with no
        // "GameOver" it becomes -2 and the check fails.
        Assert.InRange(caught, 1, over - 1);
        Assert.Equal("RED LIGHT", Status(trace[caught]));
        // The record that logs "GameOver" already shows the restarted scene, so the shot has to be
        // read from the one before it.
        var shot = trace[over - 1];
        Assert.True(TracedActive(shot, "ShotCamera") && !TracedActive(shot, "PlayCamera"));
        Assert.True(Traced(shot, "Sakura", "AnimationStateMachine")!.Value.GetProperty("parameters").GetProperty("Dead").GetBoolean());
        Assert.Equal(SceneNames.SquidGameMap, trace[over].GetProperty("scene").GetString());
        Assert.False(Dead(trace[over]));
        Assert.Equal("10", Status(trace[over]));
    }

    [Fact]
    public void The_won_run_of_the_headless_script_moves_only_at_green_light_and_ends_in_School()
    {
        var trace = PlayScript(Open(), "squid-won.txt", 40);

        Assert.DoesNotContain(trace, Dead);
        // The win is sought through the whole trace, since the last record is already in School.
        Assert.Contains(trace, record => Traced(record, "Finish", "ColliderSQUIDGAME")?.GetProperty("isWin").GetBoolean() == true);
        Assert.Equal(SceneNames.School, trace[^1].GetProperty("scene").GetString());
    }
}
