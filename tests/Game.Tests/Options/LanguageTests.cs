/*
 * Checks how the device language, the flag button and the translated label work together through
 * the static Language.GameLanguage. A Language component copies the device language into it at
 * start, a press on the flag changes it, and TextLanguage rewrites its label from it on each
 * frame. Open builds the world for a given device language, with or without that component, and
 * Shown returns the flag and label to compare.
 */
using SchoolDay.Game.Options;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Options;

public class LanguageTests
{
    const string Sprites = """{"format": 1, "sprites": {"English": {"Kind": "FlagEnglish"}, "Portuguese": {"Kind": "FlagPortuguese"}}}""";

    /// <summary>
    /// The label carries only a Portuguese text of its own; the English one is the "Start" already
    /// in the TextLabel. The flag object is both the button and the target of its own click.
    /// </summary>
    const string Objects = """
          {"id": "canvas", "name": "Canvas", "components": {"Canvas": {}}, "children": [
            {"id": "flag", "name": "LanguageButton", "components": {"UiRect": {"Position": [500, -300]}, "Image": {},
              "Button": {"OnClick": ["#flag:ChangeLanguage.ChangeLanguageButton"]},
              "ChangeLanguage": {"_image": "#flag", "_bandeira": ["asset:sprites/English", "asset:sprites/Portuguese"]}}},
            {"id": "start", "name": "Start", "components": {"TextLabel": {"Text": "Start"}, "TextLanguage": {"PortugueseText": "Iniciar"}}}]}
        """;

    /// <summary>
    /// The optional object brings its own trailing comma, so the list stays valid JSON with or
    /// without it.
    /// </summary>
    internal static string Scene(bool withLanguage) =>
        "{\"format\": 1, \"objects\": [" + (withLanguage ? """{"name": "Game", "components": {"Language": {}}},""" : "") + Objects + "]}";

    internal static TestGame Open(SystemLanguage device, bool withLanguage = true) =>
        Games.Open(Scene(withLanguage), new TestGameOptions
        {
            Platform = new PlatformInfo { SystemLanguage = (int)device },
            Tables = new Dictionary<string, string> { ["sprites"] = Sprites },
        });

    static (string Flag, string Label) Shown(TestGame game) =>
        (game.Get<Image>("LanguageButton").Sprite!.Name, game.Get<TextLabel>("Start").Text);

    /// <summary>
    /// The Spanish row shows that flag and label decide separately: a language that is neither of
    /// the two gets the Portuguese flag but the English text. The first press then leads to English
    /// and the second to Portuguese, after which both agree.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, "Portuguese", "Iniciar", "English", "Start", "Portuguese", "Iniciar")]
    [InlineData(SystemLanguage.Spanish, "Portuguese", "Start", "English", "Start", "Portuguese", "Iniciar")]
    [InlineData(SystemLanguage.English, "English", "Start", "Portuguese", "Iniciar", "English", "Start")]
    public void The_flag_starts_from_the_device_language_and_each_press_switches_flag_and_texts(
        SystemLanguage device, string flag, string label, string flagAfterOne, string labelAfterOne, string flagAfterTwo, string labelAfterTwo)
    {
        var game = Open(device);
        Assert.Equal((int)device, Language.GameLanguage);
        Assert.Equal((flag, label), Shown(game));

        Assert.True(game.Click("LanguageButton"));
        game.Step();
        Assert.Equal((flagAfterOne, labelAfterOne), Shown(game));

        Assert.True(game.Click("LanguageButton"));
        game.Step();
        Assert.Equal((flagAfterTwo, labelAfterTwo), Shown(game));
    }

    [Fact]
    public void Before_any_language_component_has_run_the_language_is_0_showing_the_Portuguese_flag_and_English_texts()
    {
        // The device is Portuguese, yet with no Language component nothing copies that into the
        // static. It stays 0, which is shown in the same mixed way as Spanish.
        var game = Open(SystemLanguage.Portuguese, withLanguage: false);

        Assert.Equal(0, Language.GameLanguage);
        Assert.Equal(("Portuguese", "Start"), Shown(game));
    }

    [Fact]
    public void A_label_written_by_another_component_is_overwritten_on_every_frame()
    {
        var game = Open(SystemLanguage.Portuguese);
        var label = game.Get<TextLabel>("Start");

        label.Text = "7:05AM";
        game.Step();
        Assert.Equal("Iniciar", label.Text);

        Language.GameLanguage = Language.English;
        label.Text = "7:06AM";
        game.Step();
        // The label held "7:06AM" just before, so the English text cannot come from its current
        // content. TextLanguage has to have kept the scene's "Start" from before its first
        // overwrite.
        Assert.Equal("Start", label.Text);
    }

    [Fact]
    public void Each_start_of_a_language_component_takes_the_device_language_back()
    {
        var game = Open(SystemLanguage.Portuguese);
        game.Click("LanguageButton");
        game.Step();
        Assert.Equal(Language.English, Language.GameLanguage);

        // Loading the same scene again starts its Language component anew, which replaces the
        // English chosen by the press with the device's Portuguese.
        game.World.Scenes.Load(game.SceneName);
        game.Step();

        Assert.Equal(Language.Portuguese, Language.GameLanguage);
        Assert.Equal(("Portuguese", "Iniciar"), Shown(game));
    }
}
