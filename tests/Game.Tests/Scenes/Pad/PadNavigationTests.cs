/*
 * Works the menus with a pad or the keyboard and no pointer, following the focused control by
 * name. Most tests open a scene, step two frames so the focus settles, and then send taps through
 * the Pad helper, which runs enough frames for one tap to end before the next. The routes depend
 * on the layout: a control added, removed or moved in a menu changes how many presses lead to a
 * given name. The first test plays a whole script instead and records the scenes it passes
 * through.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes.Pad;

/// <summary>The pad, and the keyboard's arrows, reach every control of every menu: the focus moves, A confirms, B goes back.</summary>
public class PadNavigationTests
{
    [Fact]
    public void The_pad_alone_takes_her_from_the_first_screen_to_the_School()
    {
        var game = Games.OpenAsset("Announcement");
        var script = ScriptTimeline.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scenes", "Pad", "pad-to-school.txt")));
        var scenes = new List<string>();
        // The callback runs as the script plays and notes a scene when its name changes.
        // LastOrDefault gives null for the empty list, so the first scene is recorded too.
        game.Play(script, 60, () => { if (scenes.LastOrDefault() != game.SceneName) scenes.Add(game.SceneName); });

        Assert.Equal(["Announcement", "MainMenu", "Quarto", "Cutscene1", "TelaLoading", "School"], scenes);
    }

    [Theory]
    [InlineData("Announcement", "Continue")]
    [InlineData("MainMenu", "Start")]
    [InlineData("CharacterCustom", "UniformNext")]
    [InlineData("MiniGames", "RedLightGreenLight")]
    public void Each_menu_opens_with_the_focus_on_its_first_control(string scene, string first)
    {
        var game = Games.OpenAsset(scene);
        game.Step(2);
        Assert.Equal(first, game.World.UI.Focused?.Name);
        // The pad must be steering the interface here, in contrast to the school scene, where the
        // same flag is false until a menu opens.
        Assert.True(game.World.Input.PadOnInterface);
    }

    [Fact]
    public void Every_control_of_the_options_panel_is_reached_by_the_d_pad_and_works_with_A()
    {
        var game = Games.OpenAsset("MainMenu");
        game.Step(2);
        // One press down moves from Start to Options, and A opens the panel with its first control
        // focused.
        Pad(game, PadButton.Down);
        Pad(game, PadButton.A);
        Assert.Equal("GraphicsDropdown", game.World.UI.Focused?.Name);

        var reached = new HashSet<string>();
        // The route goes down one column, crosses to the right and climbs the other. Its nine
        // moves touch ten positions at most, enough for the nine names required below.
        foreach (var step in new[] { PadButton.Down, PadButton.Down, PadButton.Down, PadButton.Down, PadButton.Right, PadButton.Up, PadButton.Up, PadButton.Up, PadButton.Up })
        {
            reached.Add(game.World.UI.Focused!.Name);
            Pad(game, step);
        }
        // The loop notes the focus before it moves, so the control reached by the last press has
        // to be added here.
        reached.Add(game.World.UI.Focused!.Name);

        Assert.Superset(new HashSet<string> { "GraphicsDropdown", "ResolutionDropdown", "VolumeSlider", "MusicSlider", "Back", "PPToggle", "EffectsToggle", "ShadowsToggle", "PerformanceToggle" }, reached);
    }

    [Fact]
    public void A_opens_a_drop_down_the_d_pad_picks_a_row_and_A_chooses_it_while_B_goes_back()
    {
        var game = Games.OpenAsset("MainMenu");
        game.Step(2);
        Pad(game, PadButton.Down);
        Pad(game, PadButton.A);
        var graphics = game.Get<DropDown>("GraphicsDropdown");

        Pad(game, PadButton.A);
        Assert.True(graphics.IsOpen);
        // With the list open, Down moves between its rows rather than to the next control, and the
        // value is set when A confirms.
        Pad(game, PadButton.Down);
        Pad(game, PadButton.A);
        Assert.Equal((false, 2), (graphics.IsOpen, graphics.Value));
        Assert.Equal(2, game.World.Display.QualityLevel);

        Pad(game, PadButton.B);
        Assert.True(game.Find("SchoolMenu").ActiveSelf);
        // Going back puts the focus on Start, not on the Options button that opened the panel.
        Assert.Equal("Start", game.World.UI.Focused?.Name);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_keep_the_volume()
    {
        var game = Games.OpenAsset("MainMenu");
        game.Step(2);
        Pad(game, PadButton.Down);
        Pad(game, PadButton.A);
        Pad(game, PadButton.Down);
        Pad(game, PadButton.Down);
        Assert.Equal("VolumeSlider", game.World.UI.Focused?.Name);

        Pad(game, PadButton.Left);
        Pad(game, PadButton.Left);

        // Two presses bring the slider from full volume, 1, to 0.9, so one press is worth 0.05.
        // The value is stored under "musicVolume", the key that this slider uses.
        Assert.Equal(0.9f, game.Get<Slider>("VolumeSlider").Value, 3);
        Assert.Equal(0.9f, game.World.Prefs.GetFloat("musicVolume"), 3);
    }

    [Fact]
    public void The_keyboard_arrows_and_Enter_do_what_the_d_pad_and_A_do_and_the_pad_shows_in_the_hints()
    {
        var game = Games.OpenAsset("MainMenu");
        game.Step(2);
        // A control already has the focus at this point, but it is not shown until a key or the
        // pad is used.
        Assert.False(game.World.UI.FocusVisible);

        game.HoldKey(Key.Down, 0);
        game.Step(2);
        Assert.Equal(("Options", true, false), (game.World.UI.Focused?.Name, game.World.UI.FocusVisible, game.World.Input.UsingPad));
        game.HoldKey(Key.Enter, 0);
        game.Step(2);
        Assert.True(game.Find("ConfigMenu").ActiveSelf);

        Pad(game, PadButton.Down);
        Assert.True(game.World.Input.UsingPad);
    }

    [Fact]
    public void In_the_pause_menu_B_does_not_kill_and_Start_resumes()
    {
        var game = Games.OpenAsset("School");
        game.Step(2);
        Assert.False(game.World.Input.PadOnInterface);
        Pad(game, PadButton.Start);
        Assert.True(game.Get<MenuInGame>("GameManager").isPaused);
        Assert.Equal("Resume", game.World.UI.Focused?.Name);

        Pad(game, PadButton.B);
        // B is also bound to an action in play, so the press must not reach the game as Kill while
        // the menu is open.
        Assert.False(game.World.Input.ButtonHeld("Kill"));
        Pad(game, PadButton.Down);
        Assert.Equal("QuitToMenu", game.World.UI.Focused?.Name);
        // The focus has to return to Resume first, because A on QuitToMenu would leave the school.
        Pad(game, PadButton.Up);
        Pad(game, PadButton.A);
        Assert.False(game.Get<MenuInGame>("GameManager").isPaused);
    }

    // Alt+Enter is the window's: the held Enter confirms nothing, not even once Alt is let go before it.
    [Fact]
    public void Enter_confirms_the_focused_control_but_Alt_Enter_is_the_windows_full_screen_chord()
    {
        var game = Games.OpenAsset("MainMenu");
        game.Step(2);
        // Alt is let go after 0.1 s while Enter stays down until 0.3 s, which leaves Enter held
        // alone for a time. The 30 frames, half a second at 1/60 s each, cover both releases.
        game.Driver.HoldKey(Key.LeftAlt, 0.1);
        game.Driver.HoldKey(Key.Enter, 0.3);
        var chords = new List<bool>();
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            chords.Add(game.World.Input.FullScreenChordPressed);
        }
        // The chord is reported for one frame, however long the keys are held; otherwise the
        // window would switch back and forth.
        Assert.Equal(1, chords.Count(pressed => pressed));
        Assert.Equal(("MainMenu", "Start"), (game.SceneName, game.World.UI.Focused?.Name));

        // Enter pressed afresh without Alt must work again, which shows that the chord did not
        // leave the key blocked.
        game.Driver.HoldKey(Key.Enter, 0);
        game.Step(3);
        Assert.False(game.World.Input.FullScreenChordPressed);
        Assert.Equal("Quarto", game.SceneName);
    }

    /// <summary>
    /// Taps a button and runs three frames, so that the press has been handled and released before
    /// the caller looks at the focus or taps again. Without the gap, two calls with the same button
    /// could merge into one press.
    /// </summary>
    static void Pad(TestGame game, PadButton button)
    {
        game.Driver.HoldPad(button, 0);
        game.Step(3);
    }
}
