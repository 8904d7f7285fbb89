/*
 * Plays the cutscene and the loading screen as a player would, with clicks, number keys and
 * stepped game time. A test opens a fresh game, lets time run until the answers can be clicked,
 * answers, and then reads the dialog labels and the cutscene's state number. State and OffCentre
 * turn the running scene into plain numbers, and AnswerWhenOffered joins the waiting to the
 * clicking. The checks follow the order of the scene, because an answer is refused until its line
 * has been spoken.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

public class FlowCutsceneTests
{
    static TestGame OpenCutscene() => FlowAssets.Open("Cutscene1");

    static int State(TestGame game) => game.Get<OneCutscene>("Cutscene").State;

    // How far to the side, in degrees, an object stands from the middle of the cutscene camera's view,
    // whose edges are some 38 degrees out.
    static float OffCentre(TestGame game, string name)
    {
        // Atan2(X, Z) measures the heading from the +Z axis towards +X and ignores height. The
        // difference is folded to 0 to 180 so that left and right count alike: an object at 350
        // seen by a camera at 10 gives 340, which becomes 20.
        var camera = game.Find("CutsceneCamera").Transform;
        var to = game.Find(name).Position - camera.Position;
        float heading = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float off = Angles.Wrap360(heading - camera.Heading);
        return off > 180f ? 360f - off : off;
    }

    /// <summary>
    /// Waits up to eight seconds of game time for the choice to become clickable. ClickNow then
    /// steps one frame, so the caller can read the new state straight away.
    /// </summary>
    static void AnswerWhenOffered(TestGame game, string choice)
    {
        Assert.True(game.RunUntil(() => game.World.UI.IsClickable(game.Find(choice)), 8), $"{choice} was never offered");
        game.ClickNow(choice);
    }

    [Fact]
    public void The_friend_speaks_first_and_the_answers_come_four_seconds_later()
    {
        var game = OpenCutscene();

        Assert.Equal(("Friend", "Sakura! Over here! I was starting to think you wouldn't come."), (game.Label("Speaker"), game.Label("Line")));
        Assert.False(game.Click("Choice1"));
        Assert.True(OffCentre(game, "Friend") < 25f);

        // The extra 0.05 s carries the run just past the four-second mark.
        game.RunSeconds(4.05);
        Assert.True(game.World.UI.IsClickable(game.Find("Choice1")));
        Assert.Equal(("Sakura", "1- Hi", "3- (...)"), (game.Label("Speaker"), game.Label("Option1"), game.Label("Option3")));
    }

    [Fact]
    public void Played_by_clicks_it_turns_to_the_couple_then_goes_black_and_opens_the_loading_screen()
    {
        var game = OpenCutscene();
        // Over 40 degrees is beyond the view's edge, so the reading below 30 further down proves
        // that the camera has turned.
        Assert.True(OffCentre(game, "Rival") > 40f && OffCentre(game, "Boy") > 40f);

        AnswerWhenOffered(game, "Choice1");
        Assert.Equal((1, "You must be wondering why I called you here"), (State(game), game.Label("Line")));
        AnswerWhenOffered(game, "Choice2");
        Assert.Equal(2, State(game));

        // Both waits are needed: the canvas is still showing when the answer is given, so waiting
        // for it to be active alone would end at once, before the camera has turned.
        Assert.True(game.RunUntil(() => !game.Find("DialogCanvas").ActiveSelf, 5));
        Assert.True(game.RunUntil(() => game.Find("DialogCanvas").ActiveSelf, 5));
        Assert.Equal((3, "1- Why are they together?"), (State(game), game.Label("Option1")));
        Assert.True(OffCentre(game, "Rival") < 30f && OffCentre(game, "Boy") < 30f, "the camera does not show the couple");

        AnswerWhenOffered(game, "Choice3");
        Assert.Equal(4, State(game));
        AnswerWhenOffered(game, "Choice2");
        Assert.Equal((5, "That's it! At school I tell you the details"), (State(game), game.Label("Line")));

        game.RunSeconds(2.05);
        Assert.True(game.Find("TelaPreta").ActiveInHierarchy);
        Assert.True(game.RunUntil(() => game.SceneName == "TelaLoading", 3.1));
    }

    [Fact]
    public void Skip_ends_the_scene_from_the_first_line_in_five_seconds()
    {
        var game = OpenCutscene();
        game.RunSeconds(1);

        game.ClickNow("Skip");
        // The black screen is bracketed around two seconds: absent after 1.9 s, present after 2.1
        // s. The wait of up to 3.1 s for the loading screen completes the five.
        game.RunSeconds(1.9);
        Assert.False(game.Find("TelaPreta").ActiveInHierarchy);
        game.RunSeconds(0.2);
        Assert.True(game.Find("TelaPreta").ActiveInHierarchy);

        Assert.True(game.RunUntil(() => game.SceneName == "TelaLoading", 3.1));
    }

    [Fact]
    public void The_loading_screen_fills_its_bar_and_ends_in_the_school_day()
    {
        var game = FlowAssets.Open("TelaLoading");
        var bar = game.Get<Slider>("ProgressBar");
        Assert.Equal("Loading...", game.Label("LoadingLabel"));
        Assert.False(game.Driver.Slide("ProgressBar", 0.5f), "a player can drag the progress bar");

        float shown = 0f;
        Assert.True(game.RunUntil(() =>
        {
            // The largest value is kept while the loading screen is up, and the scene check stops
            // the reading once the school has replaced it.
            if (game.SceneName == "TelaLoading") shown = Math.Max(shown, bar.Value);
            return game.SceneName == "School";
        }, 10));

        Assert.True(shown > 0f);
    }
    [Fact]
    public void The_number_keys_answer_as_the_choices_they_head_only_while_the_answers_are_offered()
    {
        var game = OpenCutscene();
        // A hold of zero seconds is a tap. This one comes during the friend's first line and must
        // leave the state at 0.
        game.HoldKey(Key.Digit2, 0);
        game.Step(2);
        Assert.Equal(0, State(game));

        Assert.True(game.RunUntil(() => game.World.UI.IsClickable(game.Find("Choice2")), 5));
        game.HoldKey(Key.Digit2, 0);
        game.Step();

        // Key 2 leads from state 0 straight to 2, whereas a click on Choice1 leads to 1, so the
        // number shows which answer was taken.
        Assert.Equal(2, State(game));
        Assert.Equal("2", game.Log[^1]);
    }
}
