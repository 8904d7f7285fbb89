/*
 * Plays the options of the main menu by clicks and key presses, then checks labels, active pages
 * and stored preferences. Each test opens its own game, and the tests of the settings tab reach it
 * through OpenSettings. A click on a binding row starts a key capture, and Press supplies the key
 * that the row waits for. Expected texts are literal, in the language the game was opened with, so
 * rewording a row or message breaks them.
 */
using SchoolDay.Game.Tests.Scenes;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Options;

/// <summary>The settings tab of the main menu's options, played as a player would.</summary>
public class DesktopSettingsTests
{
    /// <summary>
    /// Two frames run before the first click, and Options is clicked before the tab. The caller
    /// gets the game with the key bindings showing.
    /// </summary>
    static TestGame OpenSettings(int systemLanguage = FlowAssets.English)
    {
        var game = FlowAssets.Open("MainMenu", systemLanguage);
        game.Step(2);
        game.ClickNow("Options");
        game.ClickNow("SettingsTab");
        return game;
    }

    [Fact]
    public void The_tab_opens_on_the_controls_and_its_tabs_and_back_switch_pages()
    {
        var game = OpenSettings();
        // The open page must be active together with its parents, while the closed one must be
        // switched off itself, not merely sit under an inactive parent.
        Assert.True(game.Find("ControlsPage").ActiveInHierarchy && !game.Find("ConfigMenu").ActiveSelf);
        Assert.Equal("W", game.Label("BindMoveForward"));

        game.ClickNow("DisplayTab");
        Assert.True(game.Find("DisplayPage").ActiveInHierarchy && !game.Find("ControlsPage").ActiveSelf);

        game.ClickNow("SettingsBack");
        Assert.True(game.Find("ConfigMenu").ActiveSelf && !game.Find("SettingsMenu").ActiveSelf);
    }

    [Fact]
    public void A_row_takes_the_next_key_refuses_one_in_use_and_Escape_cancels()
    {
        var game = OpenSettings();

        game.ClickNow("BindJump");
        Assert.True(game.World.Input.CapturingKey);
        Press(game, Key.K);
        Assert.Equal(("K", "K"), (game.Label("BindJump"), game.World.Prefs.GetString("binding.Jump")));

        // E already belongs to Interact, so the row refuses it and its label still reads F.
        game.ClickNow("BindKill");
        Press(game, Key.E);
        Assert.Contains("E is already the key of \"Interact\"", game.Label("SettingsMessage"));
        Assert.Equal("F", game.Label("BindKill"));

        game.ClickNow("BindKill");
        Press(game, Key.Escape);
        Assert.Contains("keeps F", game.Label("SettingsMessage"));
        Assert.True(game.Find("SettingsMenu").ActiveSelf, "the Escape that cancels does not also go back");
        Assert.False(game.World.Input.CapturingKey);

        // The reset must reach both the label and the stored preference, which held K since the
        // first capture.
        game.ClickNow("Defaults");
        Assert.Equal(("Space", "Space"), (game.Label("BindJump"), game.World.Prefs.GetString("binding.Jump")));
    }

    // The messages quote the rows as they are shown, and the keys are named in the player's language.
    [Fact]
    public void In_Portuguese_the_tabs_messages_and_key_names_are_Portuguese()
    {
        var game = OpenSettings(FlowAssets.Portuguese);
        Assert.Equal(("Espaço", "Shift esq.", "Esc"), (game.Label("BindJump"), game.Label("BindRun"), game.Label("BindPause")));

        game.ClickNow("BindJump");
        Assert.Equal("Aperte uma tecla para \"Pular\" (Esc cancela).", game.Label("SettingsMessage"));
        // The up arrow has a translated name, unlike K, so the message and the row both show
        // whether the key name follows the language.
        Press(game, Key.Up);
        Assert.Equal(("\"Pular\" agora é Seta p/ cima.", "Seta p/ cima"), (game.Label("SettingsMessage"), game.Label("BindJump")));

        game.ClickNow("BindKill");
        Press(game, Key.E);
        Assert.Equal("E já é a tecla de \"Interagir\": escolha outra.", game.Label("SettingsMessage"));
        game.ClickNow("BindKill");
        Press(game, Key.Escape);
        Assert.Equal("\"Atacar / cumprimentar\" continua com F.", game.Label("SettingsMessage"));

        game.ClickNow("Defaults");
        Assert.Equal(("Todas as teclas voltaram ao padrão.", "Espaço"), (game.Label("SettingsMessage"), game.Label("BindJump")));
    }

    [Fact]
    public void Each_control_of_the_tab_stores_its_value_at_once()
    {
        var game = OpenSettings();
        Assert.True(game.Driver.Slide("SensitivitySlider", 2f));
        Assert.True(game.Driver.Click("InvertYToggle"));
        // Dropdowns store a meaning, not the chosen position: entry 1 here becomes "hold", and
        // entry 4 of the frame cap becomes 0.
        Assert.True(game.Driver.Select("RunModeDropdown", 1));
        game.Step();
        game.ClickNow("DisplayTab");
        Assert.True(game.Driver.Select("WindowModeDropdown", 0));
        game.Step();
        Assert.True(game.Driver.Select("FrameCapDropdown", 4));
        game.Step();
        Assert.True(game.Driver.Click("VSyncToggle"));
        Assert.True(game.Driver.Slide("UiScaleSlider", 1.5f));
        game.Step();
        Assert.True(game.Driver.Select("QualityDropdown", 0));
        game.Step(2);

        // No button is clicked to confirm anything before this. An absent key would read as -1
        // where that default is given, so an expected 0 proves that a value was stored.
        var prefs = game.World.Prefs;
        Assert.Equal((2f, 1, "hold", "windowed", 0, 0, 1.5f, 0),
            (prefs.GetFloat("mouseSensitivity"), prefs.GetInt("invertY"), prefs.GetString("runMode"), prefs.GetString("windowMode"),
             prefs.GetInt("frameCap", -1), prefs.GetInt("vsync", -1), prefs.GetFloat("uiScale"), prefs.GetInt("quality", -1)));
        // The quality must also reach the display and the dropdown on the options panel, not just
        // the preferences.
        Assert.Equal((0, 0), (game.World.Display.QualityLevel, game.Get<DropDown>("GraphicsDropdown").Value));
    }

    /// <summary>
    /// The reverse route: the dropdown outside the settings tab must write the same "quality" key.
    /// </summary>
    [Fact]
    public void A_quality_chosen_on_the_options_panel_is_kept_too()
    {
        var game = FlowAssets.Open("MainMenu");
        game.Step(2);
        game.ClickNow("Options");
        Assert.True(game.Driver.Select("GraphicsDropdown", 2));
        game.Step(2);
        Assert.Equal(2, game.World.Prefs.GetInt("quality", -1));
    }

    /// <summary>
    /// A hold of zero seconds serves as a tap. The two frames let the menu act on the key before
    /// the caller reads labels.
    /// </summary>
    static void Press(TestGame game, Key key)
    {
        game.HoldKey(key, 0);
        game.Step(2);
    }
}
