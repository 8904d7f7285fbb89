/*
 * Plays the opening cutscene by clicking choices and letting time run, and checks state, texts,
 * visibility and the final scene change. The friend's line stands for four seconds before the
 * player's turn opens; state 2 leads into a timed camera move, and state 5 into an ending that
 * blackens the screen after two seconds and loads the next scene after five. Waits stop just
 * before or just after such a moment, so changing a delay in the cutscene means changing the sums
 * here. Choose makes a choice as a player would, and LookToTheRight checks the camera move for
 * several tests.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Flow;

public class OneCutsceneTests
{
    /// <summary>
    /// The line for reaching state 2 directly from state 0. Coming from state 1, the friend says
    /// something else.
    /// </summary>
    const string LookRight = "You need to see this, look to the right";

    static TestGame Open() => Games.Open(OneCutsceneScene.Json, new TestGameOptions { SceneName = "Cutscene1", MoreScenes = [("TelaLoading", FlowScenes.Empty)] });

    static void Choose(TestGame game, int choice)
    {
        // The click must land on a visible button, so Choose works only during the player's turn.
        // Tests that press at other times call the Letra methods directly.
        Assert.True(game.Click($"Choice{choice}"));
        game.Step();
    }

    static int State(TestGame game) => game.Get<OneCutscene>("Cutscene").State;
    static string Text(TestGame game, string name) => game.Get<TextLabel>(name).Text;
    static string[] Captions(TestGame game) => [Text(game, "Option1"), Text(game, "Option2"), Text(game, "Option3")];
    /// <summary>
    /// This also takes the parents into account, so Options counts as hidden whenever DialogCanvas
    /// is off.
    /// </summary>
    static bool Shown(TestGame game, string name) => game.Find(name).ActiveInHierarchy;

    [Fact]
    public void The_whole_dialogue_runs_through_every_state_to_the_loading_screen()
    {
        var game = Open();
        Assert.Equal((0, "Hey, over here!", "Friend", false, false), (State(game), Text(game, "Dialog"), Text(game, "Who"), Shown(game, "Options"), Shown(game, "ButtonsPlayer")));

        // The extra 0.05 seconds carries the run safely past the four-second mark without reaching
        // the next event.
        game.RunSeconds(4.05);
        Assert.Equal(("", "Sakura", true, true), (Text(game, "Dialog"), Text(game, "Who"), Shown(game, "Options"), Shown(game, "ButtonsPlayer")));
        Assert.Equal(OneCutsceneScene.State0, Captions(game));

        Choose(game, 1);
        Assert.Equal((1, "You must be wondering why I called you here", "Friend", false, false),
            (State(game), Text(game, "Dialog"), Text(game, "Who"), Shown(game, "Options"), Shown(game, "ButtonsPlayer")));
        game.RunSeconds(4.05);
        Assert.Equal(OneCutsceneScene.State1, Captions(game));

        Choose(game, 2);
        Assert.Equal((2, "It doesn't matter, look to the right"), (State(game), Text(game, "Dialog")));
        game.RunSeconds(4.05);
        LookToTheRight(game);

        Choose(game, 3);
        Assert.Equal((4, "I'm going to be direct, she likes him and I know you love him, you and I can get rid of her."), (State(game), Text(game, "Dialog")));
        game.RunSeconds(4.05);
        Assert.Equal(OneCutsceneScene.State4, Captions(game));
        Assert.Equal("", Text(game, "Dialog"));

        Choose(game, 1);
        Assert.Equal((5, "That's it! At school I tell you the details", "Sakura", false, false),
            (State(game), Text(game, "Dialog"), Text(game, "Who"), Shown(game, "Options"), Shown(game, "ButtonsPlayer")));
        // From here the checks fall at about 1.9, 2.1, 4.95 and 5.05 seconds after the last
        // choice, on either side of the black panel at 2 and the scene change at 5.
        game.RunSeconds(1.9);
        Assert.False(Shown(game, "Black"));
        game.RunSeconds(0.2);
        Assert.True(Shown(game, "Black"));
        game.RunSeconds(2.85);
        Assert.Equal("Cutscene1", game.SceneName);
        game.RunSeconds(0.1);
        Assert.Equal("TelaLoading", game.SceneName);
        // Each accepted choice logs its number, so the exact list also shows that no choice was
        // handled twice.
        Assert.Equal(["1", "2", "3", "1"], game.Log);
    }

    // From the moment the camera move starts: hidden overlay, "Cut1" for 0.3 s after a second, the couple's captions.
    static void LookToTheRight(TestGame game)
    {
        // Callers must arrive 4.05 seconds after the choice that led to state 2, as every wait
        // below counts from that point.
        var camera = game.Get<AnimationStateMachine>("CutsceneCamera");
        Assert.Equal((false, false, 2), (Shown(game, "DialogCanvas"), camera.Bool("Cut1"), State(game)));
        game.RunSeconds(1.0);
        Assert.True(camera.Bool("Cut1"));
        game.RunSeconds(0.3);
        Assert.Equal((false, 3), (camera.Bool("Cut1"), State(game)));
        Assert.Equal(OneCutsceneScene.State3, Captions(game));
        // State and captions change about 1.3 seconds into the move, but the canvas returns only
        // about 2.5 seconds later, so this wait ends just before it.
        game.RunSeconds(2.4);
        Assert.False(Shown(game, "DialogCanvas"));
        game.RunSeconds(0.1);
        Assert.Equal((true, true, true, "Sakura"), (Shown(game, "DialogCanvas"), Shown(game, "ButtonsPlayer"), Shown(game, "Options"), Text(game, "Who")));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_second_or_third_first_answer_skips_straight_to_the_look_to_the_right(int choice)
    {
        var game = Open();
        game.RunSeconds(4.05);

        Choose(game, choice);

        Assert.Equal((2, LookRight), (State(game), Text(game, "Dialog")));
        // No turn opens in state 2, so the labels still hold the captions of the question just
        // answered.
        Assert.Equal(OneCutsceneScene.State0, Captions(game));
        game.RunSeconds(4.05);
        LookToTheRight(game);
    }

    [Fact]
    public void Presses_while_the_camera_moves_or_the_scene_ends_change_nothing()
    {
        var game = Open();
        var cutscene = game.Get<OneCutscene>("Cutscene");
        game.RunSeconds(4.05);
        Choose(game, 2);

        // The buttons are hidden now, so the methods are called directly. The camera move must
        // afterwards keep its usual times, which shows that the presses started nothing new.
        cutscene.LetraOne();
        cutscene.LetraTwo();
        cutscene.LetraThree();
        Assert.Equal((2, LookRight, "Friend"), (State(game), Text(game, "Dialog"), Text(game, "Who")));
        game.RunSeconds(4.05);
        LookToTheRight(game);

        Choose(game, 1);
        game.RunSeconds(4.05);
        Choose(game, 2);
        cutscene.LetraOne();
        cutscene.LetraThree();
        Assert.Equal((5, "That's it! At school I tell you the details"), (State(game), Text(game, "Dialog")));
        // The ending still counts from the choice that began it: nothing loads at 4.9 seconds, and
        // the scene changes by 5.1.
        game.RunSeconds(4.9);
        Assert.Equal("Cutscene1", game.SceneName);
        game.RunSeconds(0.2);
        Assert.Equal("TelaLoading", game.SceneName);
    }

    [Fact]
    public void Skipping_twice_starts_two_endings_and_the_first_one_loads_the_loading_screen()
    {
        var game = Open();
        game.RunSeconds(1);
        Assert.True(game.Click("Skip"));
        game.Step();
        game.RunSeconds(1);
        Assert.True(game.Click("Skip"));
        game.Step();

        // About 2.1 seconds have passed since the first skip but only 1.1 since the second, so the
        // black panel comes from the first.
        game.RunSeconds(1.1);
        Assert.True(Shown(game, "Black"));
        Assert.Equal(0, State(game));
        game.RunSeconds(2.8);
        Assert.Equal("Cutscene1", game.SceneName);
        // This reaches about 5.1 seconds after the first skip. The second ending would not load
        // until about 6.
        game.RunSeconds(0.2);
        Assert.Equal("TelaLoading", game.SceneName);
    }

    [Fact]
    public void A_skip_during_the_camera_move_ends_the_scene_five_seconds_later_while_the_move_goes_on()
    {
        var game = Open();
        var camera = game.Get<AnimationStateMachine>("CutsceneCamera");
        game.RunSeconds(4.05);
        Choose(game, 3);
        game.RunSeconds(4.05);
        // Half a second into the camera move, before "Cut1" is set at one second.
        game.RunSeconds(0.5);

        Assert.True(game.Click("Skip"));
        game.Step();
        game.RunSeconds(0.6);
        Assert.True(camera.Bool("Cut1"));
        game.RunSeconds(0.3);
        Assert.Equal(3, State(game));
        // About 3.5 seconds after the skip the panel is black, and the move, now some 4 seconds
        // old, has brought the dialogue canvas back as well.
        game.RunSeconds(2.6);
        Assert.True(Shown(game, "DialogCanvas"));
        Assert.True(Shown(game, "Black"));
        game.RunSeconds(1.35);
        Assert.Equal("Cutscene1", game.SceneName);
        game.RunSeconds(0.2);
        Assert.Equal("TelaLoading", game.SceneName);
    }

    [Fact]
    public void A_choice_made_before_the_first_turn_is_honoured_and_that_turn_shows_the_new_captions()
    {
        var game = Open();
        game.RunSeconds(1);

        // The first turn is due four seconds after the opening and is not cancelled by this early
        // choice. It picks its captions from the state it finds, now 1, and clears the friend's
        // new line after only about three seconds.
        game.Get<OneCutscene>("Cutscene").LetraOne();
        game.RunSeconds(3.05);

        Assert.Equal((1, "", "Sakura"), (State(game), Text(game, "Dialog"), Text(game, "Who")));
        Assert.Equal(OneCutsceneScene.State1, Captions(game));
    }
}
