/*
 * Supplies the data for main menu tests: a table of skies and a scene whose panels, toggles,
 * drop-downs and buttons are wired to one MainMenu component. Tables has to be given to the game
 * along with Json, because the scene refers to its skies by name.
 */
namespace SchoolDay.Game.Tests.Flow;

/// <summary>A main menu with its panels, toggles, drop-downs and the buttons the tests click.</summary>
internal static class MainMenuScene
{
    /// <summary>
    /// The part of a reference after the slash is a key here, so "asset:skies/Creepy" finds the
    /// second entry. The two skies differ in Mood, which lets a test tell which one is in use.
    /// </summary>
    public const string Skies = """
        {"format": 1, "skies": {"Day": {"Mood": "Day"}, "Creepy": {"Mood": "Sinister", "Top": "#400000"}}}
        """;

    /// <summary>
    /// The key "skies" is the table name in "asset:skies/Day"; renaming one without the other
    /// leaves the scene's references unresolved.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Tables = new Dictionary<string, string> { ["skies"] = Skies };

    /// <summary>
    /// Two kinds of link hold the scene together. Fields such as "SchoolMenu" point at an object by
    /// its id, and OnClick or OnValueChanged name an object, a component and a method, as in
    /// "#menu:MainMenu.Config", so renaming a method in code means changing the text here. The
    /// scene starts with the Day sky and with only the credits panel inactive. The three buttons on
    /// the first panel are 60 high and 100 apart, which leaves 40 between them, so a click at one
    /// cannot land on its neighbour. The drop-down options are chosen by position, so their order
    /// matters.
    /// </summary>
    public const string Json = """
        {"format": 1, "settings": {"Sky": "asset:skies/Day"}, "objects": [
          {"id": "menu", "name": "Menu", "components": {"MainMenu": {
            "Sakura": "#girl", "skyboxDay": "asset:skies/Day", "skyBoxCreppy": "asset:skies/Creepy",
            "SchoolMenu": "#school", "ConfigMenu": "#config", "CreditsMenu": "#credits",
            "_dropdownGraphics": "#graphics", "_dropdownResolution": "#resolution",
            "PPtogle": "#pp", "EffectsToggle": "#effects", "ShadowsToggle": "#shadows", "PerformanceToggle": "#performance",
            "YoutubeAddress": "https://video.example/maker"}}},
          {"id": "girl", "name": "MenuSakura", "components": {"AnimationStateMachine": {}}},
          {"id": "canvas", "name": "Canvas", "components": {"Canvas": {}}},
          {"id": "school", "name": "SchoolMenu", "parent": "#canvas"},
          {"name": "Start", "parent": "#school", "components": {"UiRect": {"Position": [0, -200], "Size": [200, 60]},
            "Image": {}, "Button": {"OnClick": ["#menu:MainMenu.School"]}}},
          {"name": "Options", "parent": "#school", "components": {"UiRect": {"Position": [0, -100], "Size": [200, 60]},
            "Image": {}, "Button": {"OnClick": ["#menu:MainMenu.Config"]}}},
          {"name": "Credits", "parent": "#school", "components": {"UiRect": {"Position": [0, 0], "Size": [200, 60]},
            "Image": {}, "Button": {"OnClick": ["#menu:MainMenu.Credits"]}}},
          {"id": "config", "name": "ConfigMenu", "parent": "#canvas"},
          {"id": "pp", "name": "PPToggle", "parent": "#config", "components": {"UiRect": {"Position": [-300, -200], "Size": [60, 60]},
            "Toggle": {"OnValueChanged": ["#menu:MainMenu.PP"]}}},
          {"id": "effects", "name": "EffectsToggle", "parent": "#config", "components": {"UiRect": {"Position": [-300, -100], "Size": [60, 60]},
            "Toggle": {"OnValueChanged": ["#menu:MainMenu.Effects"]}}},
          {"id": "shadows", "name": "ShadowsToggle", "parent": "#config", "components": {"UiRect": {"Position": [-300, 0], "Size": [60, 60]},
            "Toggle": {"OnValueChanged": ["#menu:MainMenu.Shadows"]}}},
          {"id": "performance", "name": "PerformanceToggle", "parent": "#config", "components": {"UiRect": {"Position": [-300, 100], "Size": [60, 60]},
            "Toggle": {"OnValueChanged": ["#menu:MainMenu.Performance"]}}},
          {"id": "graphics", "name": "GraphicsDropdown", "parent": "#config", "components": {"UiRect": {"Position": [200, -250], "Size": [200, 40]},
            "DropDown": {"Options": ["Low", "Medium", "High"]}}},
          {"id": "resolution", "name": "ResolutionDropdown", "parent": "#config", "components": {"UiRect": {"Position": [200, 0], "Size": [200, 40]},
            "DropDown": {"Options": ["800x480", "1280x720", "1920x1080", "2160x1080", "2560x1440", "2960x1440"]}}},
          {"name": "Back", "parent": "#config", "components": {"UiRect": {"Position": [0, 300], "Size": [200, 60]},
            "Image": {}, "Button": {"OnClick": ["#menu:MainMenu.Back"]}}},
          {"id": "credits", "name": "CreditsMenu", "parent": "#canvas", "active": false}
        ]}
        """;
}
