/*
 * Drives the announcement and the main menu through their on-screen controls and checks what
 * follows: the scene opened, the panel shown, the setting changed, the value stored or the request
 * made to the host. A test opens its own game, in English unless it asks for another device
 * language, and acts through ClickNow or the driver. Settings are read from the static fields of
 * MainMenu as well as from the scene, display, audio and preferences, so a control that moves
 * without taking effect is caught. Where a change needs a further frame to show, the test steps
 * again before it looks.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

public class FlowMenuTests
{
    static TestGame OpenMenu(int language = FlowAssets.English) => FlowAssets.Open("MainMenu", language);

    [Fact]
    public void The_announcement_is_the_first_scene_and_its_continue_opens_the_menu()
    {
        var game = FlowAssets.Open("Announcement");
        Assert.Equal("Continue", game.Label("Continue"));

        game.ClickNow("Continue");

        Assert.Equal("MainMenu", game.SceneName);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("escape")]
    public void The_announcement_leaves_the_game_by_its_quit_button_or_escape(string how)
    {
        var game = FlowAssets.Open("Announcement");
        game.Step();

        if (how == "click") game.ClickNow("QuitGame");
        else
        {
            // The key is tapped rather than held, and two frames are run so the press is seen
            // before the checks.
            game.HoldKey(Key.Escape, 0);
            game.Step(2);
        }

        Assert.True(game.Host!.QuitRequested);
        // Quitting is a request left with the host, so the game object stays usable and its scene
        // can still be checked.
        Assert.Equal("Announcement", game.SceneName);
    }

    [Theory]
    [InlineData("Start", "Quarto")]
    [InlineData("MiniGames", "MiniGames")]
    [InlineData("Customize", "CharacterCustom")]
    public void The_menu_buttons_open_their_scenes(string button, string scene)
    {
        var game = OpenMenu();

        game.ClickNow(button);

        Assert.Equal(scene, game.SceneName);
    }

    [Fact]
    public void Quit_asks_the_host_to_quit_and_the_social_buttons_open_the_makers_https_pages()
    {
        var game = OpenMenu();

        // The menu has to stay open after a social button, since the next button is clicked in the
        // same scene.
        foreach (var button in new[] { "Youtube", "Twitter", "Discord" }) game.ClickNow(button);
        game.ClickNow("Quit");

        Assert.True(game.Host!.QuitRequested);
        Assert.Equal(3, game.Host.OpenedAddresses.Count);
        Assert.All(game.Host.OpenedAddresses, address => Assert.Equal("https", address.Scheme));
        // The distinct count catches two buttons that lead to the same page, which the plain count
        // would let through.
        Assert.Equal(3, game.Host.OpenedAddresses.Distinct().Count());
    }

    [Fact]
    public void Options_and_credits_each_replace_the_main_buttons_until_their_back_button()
    {
        var game = OpenMenu();
        Assert.False(game.Find("ConfigMenu").ActiveSelf);
        Assert.False(game.Find("CreditsMenu").ActiveSelf);

        game.ClickNow("Options");
        Assert.Equal((false, true), (game.Find("SchoolMenu").ActiveSelf, game.Find("ConfigMenu").ActiveSelf));
        // A button inside the hidden panel must refuse the click; checking the active flags alone
        // would not show that.
        Assert.False(game.Click("Start"));
        game.ClickNow("Back");
        Assert.Equal((true, false), (game.Find("SchoolMenu").ActiveSelf, game.Find("ConfigMenu").ActiveSelf));

        game.ClickNow("Credits");
        Assert.Equal((false, true), (game.Find("SchoolMenu").ActiveSelf, game.Find("CreditsMenu").ActiveSelf));
        game.ClickNow("CreditsBack");
        Assert.Equal((true, false), (game.Find("SchoolMenu").ActiveSelf, game.Find("CreditsMenu").ActiveSelf));
    }

    /// <summary>
    /// Pairs a toggle's object name with a function that reads its setting. A function is needed
    /// because the test reads the setting three times as it changes; a stored bool would keep the
    /// value it had when the data was built.
    /// </summary>
    public static TheoryData<string, Func<bool>> Switches => new()
    {
        { "PPToggle", () => MainMenu.PPactive },
        { "EffectsToggle", () => MainMenu.EffectsActive },
        { "ShadowsToggle", () => MainMenu.ShadowsActive },
        { "PerformanceToggle", () => MainMenu.PerformanceActive },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_click_on_a_switch_flips_its_setting_and_the_switch_shows_it(string toggle, Func<bool> setting)
    {
        var game = OpenMenu();
        game.ClickNow("Options");
        // The starting value is read, not assumed, so one test body serves switches that begin on
        // and switches that begin off. The second click then has to bring back that same value.
        bool before = setting();
        Assert.Equal(before, game.Get<Toggle>(toggle).IsOn);

        game.ClickNow(toggle);
        game.Step();
        Assert.Equal((!before, !before), (setting(), game.Get<Toggle>(toggle).IsOn));

        game.ClickNow(toggle);
        game.Step();
        Assert.Equal((before, before), (setting(), game.Get<Toggle>(toggle).IsOn));
    }

    [Fact]
    public void Performance_mode_is_stored_and_the_menus_switches_act_on_its_own_scene()
    {
        var game = OpenMenu();
        var volume = game.Get<PostProcessingVolume>("PostProcessing");
        // These starting values give the later checks their meaning: post-processing begins off
        // and the effects on, so one click on each must leave them the other way round.
        Assert.Equal((false, true, 0f), (volume.Enabled, game.Find("Effects").ActiveSelf, game.Get<SceneLight>("Sun").ShadowStrength));
        game.ClickNow("Options");

        game.ClickNow("PerformanceToggle");
        game.ClickNow("PPToggle");
        game.ClickNow("EffectsToggle");
        game.Step();

        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(1, game.World.Prefs.GetInt("Performance", -1));
        Assert.Equal((true, false), (volume.Enabled, game.Find("Effects").ActiveSelf));
    }

    [Fact]
    public void A_resolution_row_is_applied_from_the_frame_after_the_choice_and_a_quality_row_at_once()
    {
        var game = OpenMenu();
        game.ClickNow("Options");
        Assert.Equal("1280x720", game.Get<DropDown>("ResolutionDropdown").Options[1]);

        Assert.True(game.Driver.Select("ResolutionDropdown", 4));
        Assert.True(game.Driver.Select("GraphicsDropdown", 2));
        game.Step();
        // After one frame the old size must still stand; the new one is expected after the second.
        // Row 1 is 1280x720 and row 4 gives 2560x1440, so the two cannot be confused.
        Assert.Equal((1280, 720), (game.World.Display.Width, game.World.Display.Height));
        game.Step();

        Assert.Equal((2560, 1440, true), (game.World.Display.Width, game.World.Display.Height, game.World.Display.FullScreen));
        Assert.Equal(4, MainMenu._currentResolution);
        Assert.Equal(2, game.World.Display.QualityLevel);
    }

    [Fact]
    public void The_sliders_set_the_master_and_the_music_volume_and_store_them_under_their_crossed_keys()
    {
        var game = OpenMenu();
        var music = game.Get<SoundSource>("Radio");
        Assert.Equal((1f, 0.5f), (game.World.Audio.MasterVolume, music.Volume));
        game.ClickNow("Options");

        // The sliders get different values so that a mix-up shows. The master volume's 0.3 is
        // stored under "musicVolume" and the music's 0.2 under "audioVolume"; a change to either
        // key name must be made wherever the value is read back.
        Assert.True(game.Driver.Slide("VolumeSlider", 0.3f));
        Assert.True(game.Driver.Slide("MusicSlider", 0.2f));
        game.Step();

        Assert.Equal(0.3f, game.World.Audio.MasterVolume, 3);
        Assert.Equal(0.2f, music.Volume, 3);
        Assert.Equal(0.3f, game.World.Prefs.GetFloat("musicVolume"), 3);
        Assert.Equal(0.2f, game.World.Prefs.GetFloat("audioVolume"), 3);
    }

    [Fact]
    public void The_flag_switches_every_label_to_portuguese_and_back()
    {
        var game = OpenMenu();
        // The image is fetched once and kept, because switching the language changes the sprite on
        // the same component.
        var flag = game.Get<Image>("LanguageButton");
        Assert.Equal(("Start", "Options", "FlagEnglish"), (game.Label("Start"), game.Label("Options"), flag.Sprite!.Name));

        game.ClickNow("LanguageButton");
        game.Step();
        Assert.Equal(("Começar", "Opções", "FlagPortuguese"), (game.Label("Start"), game.Label("Options"), flag.Sprite!.Name));
        Assert.Equal("Rádio", game.Label("RadioLabel"));

        game.ClickNow("LanguageButton");
        game.Step();
        Assert.Equal(("Start", "FlagEnglish"), (game.Label("Start"), flag.Sprite!.Name));
    }

    [Fact]
    public void A_device_in_portuguese_opens_the_menu_in_portuguese_under_its_flag()
    {
        // Nothing is clicked or stepped here, so the language must already be settled when the
        // scene has opened.
        var game = OpenMenu(FlowAssets.Portuguese);

        Assert.Equal(("Começar", "Sair"), (game.Label("Start"), game.Label("Quit")));
        Assert.Equal("FlagPortuguese", game.Get<Image>("LanguageButton").Sprite!.Name);
    }

    [Fact]
    public void The_sinister_sky_flashes_ten_seconds_into_the_menu_and_bends_the_menu_character()
    {
        var game = OpenMenu();
        var sakura = game.Get<AnimationStateMachine>("MenuSakura");
        Assert.Equal("Day", game.World.Rendering.Sky!.Name);

        // The flash is bracketed by three readings: still day at 9.9 s, sinister at 10.2 s and day
        // again at 11.2 s. It therefore has to start between the first two and end before the
        // third; changing its start or length means moving these times.
        game.RunSeconds(9.9);
        Assert.Equal(("Day", false), (game.World.Rendering.Sky!.Name, sakura.Bool("san")));
        game.RunSeconds(0.3);
        Assert.Equal(("Sinister", true), (game.World.Rendering.Sky!.Name, sakura.Bool("san")));
        game.RunSeconds(1);
        Assert.Equal(("Day", false), (game.World.Rendering.Sky!.Name, sakura.Bool("san")));
        Assert.True(game.Get<MainMenu>("MenuSakura").isDay);
    }

    [Fact]
    public void The_build_label_and_the_radio_run_in_the_menu()
    {
        var game = OpenMenu();
        var radio = game.Get<Radio>("Radio");
        var source = game.Get<SoundSource>("Radio");
        Assert.Equal("Build 0.9.0", game.Label("BuildLabel"));
        Assert.True(source.IsPlaying);
        // The track number counts from 1 while the clip array counts from 0, hence the
        // subtraction.
        Assert.Same(radio._musicClip[radio._music - 1], source.Clip);

        int track = radio._music;
        game.ClickNow("RadioNext");
        game.Step();

        // The next track wraps round to the first. With three tracks, 1 gives 1 % 3 + 1 = 2, and 3
        // gives 3 % 3 + 1 = 1.
        Assert.Equal(track % radio._maxMusic + 1, radio._music);
        Assert.Same(radio._musicClip[radio._music - 1], source.Clip);
    }
}
