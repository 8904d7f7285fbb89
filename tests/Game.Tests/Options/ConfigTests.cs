/*
 * Checks how the Config component loads and saves the two volumes and applies the chosen
 * resolution and quality to the display. Tests open OptionsScene, move a slider or drop-down
 * through the driver, step, and compare pairs that the Sliders and Stored helpers return in the
 * order master, music. A second world opened on the same store plays the part of the next run.
 * Method and key names run crosswise to what they control, so rely on the pair order rather than
 * on the names.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Flow;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Options;

public class ConfigTests
{
    /// <summary>
    /// The volume slider calls ChangeMusic and the music slider calls ChangeVolume; the tests
    /// expect the first to set the master volume and the second the music source. The size of 1000
    /// by 600 matches no row of the resolution list, which lets a test tell the starting size from
    /// a chosen one.
    /// </summary>
    internal const string OptionsScene = """
        {"format": 1, "objects": [
          {"id": "config", "name": "Options", "components": {"Config": {
            "GraphicsDrop": "#graphics", "ResolutionDrop": "#resolution", "Screenwidth": 1000, "Screenheight": 600,
            "_volumeSlider": "#volume", "_musicSlider": "#music", "_musicSource": "#speaker"}}},
          {"id": "speaker", "name": "Music", "components": {"SoundSource": {"Music": true}}},
          {"id": "canvas", "name": "Canvas", "components": {"Canvas": {}}, "children": [
            {"id": "graphics", "name": "GraphicsDropdown", "components": {"UiRect": {"Position": [-400, -250]},
              "DropDown": {"Options": ["Low", "Medium", "High"]}}},
            {"id": "resolution", "name": "ResolutionDropdown", "components": {"UiRect": {"Position": [-200, -250]},
              "DropDown": {"Options": ["800x480", "1280x720", "1920x1080", "2160x1080", "2560x1440", "2960x1440"]}}},
            {"id": "volume", "name": "VolumeSlider", "components": {"UiRect": {"Position": [0, 0], "Size": [300, 40]},
              "Slider": {"OnValueChanged": ["#config:Config.ChangeMusic"]}}},
            {"id": "music", "name": "MusicSlider", "components": {"UiRect": {"Position": [0, 100], "Size": [300, 40]},
              "Slider": {"OnValueChanged": ["#config:Config.ChangeVolume"]}}}]}]}
        """;

    static TestGame Open(IPreferenceStore? store = null) =>
        Games.Open(OptionsScene, new TestGameOptions { Preferences = store });

    static (float Master, float Music) Sliders(TestGame game) =>
        (game.Get<Slider>("VolumeSlider").Value, game.Get<Slider>("MusicSlider").Value);

    /// <summary>
    /// The master volume is kept under MusicVolume and the music volume under AudioVolume. The
    /// fallback of -1 equals no volume expected here, so a missing key shows up.
    /// </summary>
    static (float Master, float Music) Stored(TestGame game) =>
        (game.World.Prefs.GetFloat(PreferenceKeys.MusicVolume, -1), game.World.Prefs.GetFloat(PreferenceKeys.AudioVolume, -1));

    [Fact]
    public void The_first_creation_with_an_empty_store_writes_full_master_and_half_music_volume()
    {
        var game = Open();

        Assert.Equal((1.0f, 0.5f), Stored(game));
        Assert.Equal((1.0f, 0.5f), Sliders(game));
        Assert.Equal(1.0f, game.World.Audio.MasterVolume);
        Assert.Equal(0.5f, game.Get<SoundSource>("Music").Volume);
    }

    [Fact]
    public void The_master_slider_sets_the_master_volume_and_stores_both_sliders_for_the_next_creation()
    {
        var store = new MemoryPreferenceStore();
        var game = Open(store);

        Assert.True(game.Driver.Slide("VolumeSlider", 0.3f));
        game.Step();
        Assert.Equal(0.3f, game.World.Audio.MasterVolume);
        Assert.Equal(0.5f, game.Get<SoundSource>("Music").Volume);
        // Moving one slider stores both: the untouched music value of 0.5 is written along with
        // the new 0.3.
        Assert.Equal((0.3f, 0.5f), Stored(game));
        game.World.Shutdown();

        var next = Open(store);
        Assert.Equal((0.3f, 0.5f), Sliders(next));
        Assert.Equal(0.3f, next.World.Audio.MasterVolume);
    }

    [Fact]
    public void The_music_slider_sets_the_music_source_alone_and_stores_both_sliders()
    {
        var game = Open();

        Assert.True(game.Driver.Slide("MusicSlider", 0.8f));
        game.Step();

        Assert.Equal(0.8f, game.Get<SoundSource>("Music").Volume);
        Assert.Equal(1.0f, game.World.Audio.MasterVolume);
        Assert.Equal((1.0f, 0.8f), Stored(game));
    }

    [Fact]
    public void A_chosen_resolution_row_applies_from_the_next_frame_and_the_menus_row_is_left_alone()
    {
        // The game opens on an empty scene so that the menu's row and the quality level can be set
        // before a Config exists to read them.
        var game = Games.Open("""{"format": 1, "objects": []}""", new TestGameOptions { MoreScenes = [("Options", OptionsScene)] });
        MainMenu._currentResolution = 2;
        game.World.Display.QualityLevel = 2;
        var display = game.World.Display;

        game.World.Scenes.Load("Options");
        game.Step();
        Assert.Equal((2, 2), (game.Get<DropDown>("GraphicsDropdown").Value, game.Get<DropDown>("ResolutionDropdown").Value));
        // The scene's own size is in force for the first frame after the load. Row 2, which is
        // 1920x1080, replaces it one frame later.
        Assert.Equal((1000, 600, true), (display.Width, display.Height, display.FullScreen));
        game.Step();
        Assert.Equal((1920, 1080), (display.Width, display.Height));

        Assert.True(game.Driver.Select("ResolutionDropdown", 3));
        game.Step();
        // A new row shows the same delay: the first step still has the old size and the second
        // brings 2160x1080. The quality level below needs only one step.
        Assert.Equal((1920, 1080), (display.Width, display.Height));
        game.Step();
        Assert.Equal((2160, 1080), (display.Width, display.Height));
        // The choice made on this page is not written back to the menu's static, which keeps the 2
        // set above.
        Assert.Equal(2, MainMenu._currentResolution);

        Assert.True(game.Driver.Select("GraphicsDropdown", 0));
        game.Step();
        Assert.Equal(0, display.QualityLevel);
    }

    [Fact]
    public void A_row_outside_the_table_keeps_the_size_in_force()
    {
        var game = Open();
        game.Step();
        // The list has rows 0 to 5, so 6 is the first one past its end. The size expected
        // afterwards, 800x480, is row 0, and the three steps leave time for a wrong size to
        // appear.
        game.Get<DropDown>("ResolutionDropdown").Value = 6;
        game.Step(3);

        Assert.Equal((800, 480), (game.World.Display.Width, game.World.Display.Height));
    }
}
