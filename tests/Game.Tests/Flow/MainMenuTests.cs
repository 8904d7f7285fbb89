/*
 * Tests the main menu through a running test game: what it sets up when it opens, and how its
 * toggles, dropdowns, panels and buttons act afterwards. OpenMenu starts directly in the menu,
 * while ReturnToMenu runs a callback first, so that static switches, preferences, time scale or
 * display already hold other values when the menu loads. The switches are static fields of
 * MainMenu and outlive a scene, which is why the tests check both the fields and the toggles on
 * screen. Input takes effect on a later frame, so a click is followed by a step before its result
 * is read.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Flow;

public class MainMenuTests
{
    /// <summary>
    /// The three extra scenes are the targets of the menu's buttons. They are empty because the
    /// tests only read the name of the scene that was reached.
    /// </summary>
    static readonly TestGameOptions Options = new()
    {
        SceneName = "MainMenu",
        Tables = MainMenuScene.Tables,
        MoreScenes = [("Quarto", FlowScenes.Empty), ("MiniGames", FlowScenes.Empty), ("CharacterCustom", FlowScenes.Empty)],
    };

    static TestGame OpenMenu() => Games.Open(MainMenuScene.Json, Options);

    // The run starts in the school day, which leaves its choices behind; then the menu opens.
    static TestGame ReturnToMenu(Action<TestGame> schoolDay)
    {
        // The menu scene is registered here but not yet loaded, so whatever the callback changes
        // is in place before any menu component starts.
        var game = FlowScenes.OpenLater("MainMenu", MainMenuScene.Json, new TestGameOptions { Tables = MainMenuScene.Tables });
        schoolDay(game);
        game.LoadNow("MainMenu");
        return game;
    }

    /// <summary>
    /// With no stored preference the menu must pick its own values. The -1 passed to GetInt would
    /// come back if nothing had been written, so reading 0 proves that the key was stored.
    /// </summary>
    [Fact]
    public void A_first_visit_writes_performance_off_and_starts_from_the_menu_defaults()
    {
        var game = OpenMenu();

        Assert.Equal((false, true, false, false), Statics());
        Assert.True(game.World.Prefs.HasKey("Performance"));
        Assert.Equal(0, game.World.Prefs.GetInt("Performance", -1));
        Assert.False(game.Find("ConfigMenu").ActiveSelf);
        Assert.Equal((1280, 720, true), (game.World.Display.Width, game.World.Display.Height, game.World.Display.FullScreen));
        Assert.Equal(1, game.Get<DropDown>("ResolutionDropdown").Value);
        Assert.Equal(game.World.Display.QualityLevel, game.Get<DropDown>("GraphicsDropdown").Value);
        Assert.Equal((false, true, false, false), Toggles(game));
    }

    [Fact]
    public void Returning_from_the_school_day_resets_the_switches_and_the_time_scale()
    {
        // Each value is the opposite of, or different from, what the menu should set, so a menu
        // that left one alone would fail. A scale of 0.1 is also what quitting from the in-game
        // pause leaves behind.
        var game = ReturnToMenu(school =>
        {
            (MainMenu.PPactive, MainMenu.EffectsActive, MainMenu.ShadowsActive) = (true, false, true);
            school.World.Time.Scale = 0.1f;
            school.World.Display.SetResolution(2560, 1440, fullScreen: true);
        });

        Assert.Equal((false, true, false), (MainMenu.PPactive, MainMenu.EffectsActive, MainMenu.ShadowsActive));
        Assert.Equal(1.0f, game.World.Time.Scale);
        Assert.Equal((1280, 720), (game.World.Display.Width, game.World.Display.Height));
        Assert.False(game.Get<AnimationStateMachine>("MenuSakura").Bool("san"));
    }

    /// <summary>
    /// A stored 0 forces the switch off and 1 forces it on, so those rows start from the opposite
    /// value. With 2 or -1 the value before the load survives: 2 with false stays false, 2 with
    /// true stays true.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(-1, true, true)]
    public void A_stored_performance_other_than_0_or_1_leaves_the_switch_as_it_was(int stored, bool before, bool after)
    {
        var game = ReturnToMenu(school =>
        {
            school.World.Prefs.SetInt("Performance", stored);
            MainMenu.PerformanceActive = before;
        });

        Assert.Equal(after, MainMenu.PerformanceActive);
        Assert.Equal(after, game.Get<Toggle>("PerformanceToggle").IsOn);
        // An unknown number is also left in the preferences, not replaced by 0 or 1.
        Assert.Equal(stored, game.World.Prefs.GetInt("Performance"));
    }

    [Fact]
    public void Toggles_flip_their_switches_once_and_the_mirroring_never_fires_them_again()
    {
        var game = OpenMenu();
        // The toggles sit in ConfigMenu, which starts inactive, so the panel has to be opened and
        // given a frame before they can be clicked.
        Assert.True(game.Click("Options"));
        game.Step();
        Assert.True(game.Find("ConfigMenu").ActiveInHierarchy);

        Assert.True(game.Click("PPToggle"));
        Assert.True(game.Click("EffectsToggle"));
        Assert.True(game.Click("PerformanceToggle"));
        // The menu copies its switches back into the toggles. If that copy raised a toggle's
        // event, the switch would flip again, and the extra frames give this time to show.
        game.Step(10);

        Assert.Equal((true, false, false, true), Statics());
        Assert.Equal((true, false, false, true), Toggles(game));
        Assert.Equal(1, game.World.Prefs.GetInt("Performance"));

        Assert.True(game.Click("PerformanceToggle"));
        // Calling the method without touching its toggle shows that the copy runs from switch to
        // toggle: ShadowsToggle must turn on by itself.
        game.Get<MainMenu>("Menu").Shadows();
        game.Step(10);
        Assert.Equal((true, false, true, false), Statics());
        Assert.Equal((true, false, true, false), Toggles(game));
        Assert.Equal(0, game.World.Prefs.GetInt("Performance"));
    }

    [Fact]
    public void A_resolution_row_is_applied_the_frame_after_it_is_chosen()
    {
        var game = OpenMenu();
        game.Click("Options");
        game.Step();

        // The two dropdowns differ in timing. After one frame the quality level is already 2,
        // while row 4 has only reached the menu's fields as 2560 by 1440 and the display still has
        // 1280 by 720.
        Assert.True(game.Driver.Select("ResolutionDropdown", 4));
        Assert.True(game.Driver.Select("GraphicsDropdown", 2));
        game.Step();
        var menu = game.Get<MainMenu>("Menu");
        Assert.Equal((4, 2560, 1440), (MainMenu._currentResolution, menu.Screenwidth, menu.Screenheight));
        Assert.Equal((1280, 720), (game.World.Display.Width, game.World.Display.Height));
        Assert.Equal(2, game.World.Display.QualityLevel);

        // The second frame passes the stored size to the display, and full screen stays on.
        game.Step();
        Assert.Equal((2560, 1440, true), (game.World.Display.Width, game.World.Display.Height, game.World.Display.FullScreen));
    }

    [Fact]
    public void Panels_open_and_close_and_the_buttons_lead_to_their_scenes()
    {
        var game = OpenMenu();
        var menu = game.Get<MainMenu>("Menu");

        game.Click("Credits");
        game.Step();
        Assert.Equal((false, false, true), Panels(game));
        // Back is called directly and switches the panels at once, so no step is needed before the
        // check.
        menu.Back();
        Assert.Equal((true, false, false), Panels(game));

        menu.Youtube();
        // Assert.Single also fails if the address was opened more than once.
        Assert.Equal("https://video.example/maker", Assert.Single(game.Host!.OpenedAddresses).ToString());
        menu.QuitApp();
        // Quitting only sets a flag on the test host, so the same game can go on to the Start
        // button.
        Assert.True(game.Host.QuitRequested);

        game.Click("Start");
        // One more frame than for a method invoked directly: the click has to be handled before
        // the scene it asks for can load.
        game.Step(2);
        Assert.Equal("Quarto", game.SceneName);
    }

    [Theory]
    [InlineData(nameof(MainMenu.MiniGames), "MiniGames")]
    [InlineData(nameof(MainMenu.CharacterScene), "CharacterCustom")]
    public void Menu_methods_ask_for_their_scene(string method, string scene)
    {
        var game = OpenMenu();

        // The driver takes the object's name and then "Component.Method", the form that OnClick
        // entries in scene data use too.
        game.Driver.Invoke("Menu", "MainMenu." + method);
        game.Step();

        Assert.Equal(scene, game.SceneName);
    }

    /// <summary>
    /// StartDay clears isDay at once and it returns only when the sequence is over. The checks fall
    /// at about 9.9, 10.1 and 11.1 seconds, just before the flash, just inside it and just after
    /// it.
    /// </summary>
    [Fact]
    public void The_day_sequence_flashes_the_sinister_sky_for_one_second_after_ten()
    {
        var game = OpenMenu();
        var menu = game.Get<MainMenu>("Menu");
        var girl = game.Get<AnimationStateMachine>("MenuSakura");

        menu.StartDay();
        Assert.False(menu.isDay);
        game.RunSeconds(9.9);
        Assert.Equal(("Day", false), (game.World.Rendering.Sky!.Name, girl.Bool("san")));

        game.RunSeconds(0.2);
        Assert.Equal(("Creepy", true), (game.World.Rendering.Sky!.Name, girl.Bool("san")));

        game.RunSeconds(1);
        Assert.Equal(("Day", false, true), (game.World.Rendering.Sky!.Name, girl.Bool("san"), menu.isDay));
    }

    /// <summary>
    /// The order is PP, effects, shadows, performance, the same as in Toggles, so one expected
    /// tuple can be compared with both.
    /// </summary>
    static (bool, bool, bool, bool) Statics() =>
        (MainMenu.PPactive, MainMenu.EffectsActive, MainMenu.ShadowsActive, MainMenu.PerformanceActive);

    static (bool, bool, bool, bool) Toggles(TestGame game) =>
        (game.Get<Toggle>("PPToggle").IsOn, game.Get<Toggle>("EffectsToggle").IsOn,
         game.Get<Toggle>("ShadowsToggle").IsOn, game.Get<Toggle>("PerformanceToggle").IsOn);

    /// <summary>
    /// ActiveSelf reads each panel's own flag, in the order school, config, credits.
    /// </summary>
    static (bool, bool, bool) Panels(TestGame game) =>
        (game.Find("SchoolMenu").ActiveSelf, game.Find("ConfigMenu").ActiveSelf, game.Find("CreditsMenu").ActiveSelf);
}
