/*
 * Drives the customisation scene with clicks, held keys and stored preferences, then checks the
 * uniforms, hair, camera and preview heading. OpenCustomisation opens the usual world, while tests
 * that need altered scene text or the played character call Games.Open themselves. After opening,
 * a test acts, steps the game and only then asserts, because a press shows its settled result in
 * the frame that follows. The choice lives in static members (CharacterCustom.UnimInt,
 * HairChange.Hairint) as well as in the preferences, so tests compare both, and some follow the
 * choice into another scene or a second run.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Services;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Options;

public class CharacterCustomTests
{
    /// <summary>
    /// Passing the same store to two calls lets a later run see what an earlier one saved. The
    /// extra scenes give the back button a menu to open and give the choice a played character to
    /// reach.
    /// </summary>
    static TestGame OpenCustomisation(IPreferenceStore? store = null) =>
        Games.Open(CustomisationScenes.Customisation, new TestGameOptions
        {
            SceneName = SceneNames.CharacterCustom,
            Tables = CustomisationScenes.Tables,
            Preferences = store,
            MoreScenes = [(SceneNames.MainMenu, """{"format": 1, "objects": []}"""), (SceneNames.School, CustomisationScenes.Played)],
        });

    static (string Player, string Student) UniformTextures(TestGame game)
    {
        // Reads the textures through the component's two materials. Both must have a main texture
        // by now, because the null-forgiving operator checks nothing and a missing one would throw
        // here.
        var custom = game.Get<CharacterCustom>("Customisation");
        return (custom.SakuraUnim.MainTexture!.Name, custom.StudentUnim.MainTexture!.Name);
    }

    [Fact]
    public void A_first_visit_shows_the_pink_uniform_and_hairstyle_0_and_stores_both_after_one_frame()
    {
        var game = OpenCustomisation();

        Assert.Equal(1, CharacterCustom.UnimInt);
        Assert.Equal(("Pink", "STUPink"), UniformTextures(game));
        Assert.Equal(0, CustomisationScenes.ActiveHair(game, "Preview"));
        Assert.Equal(0, HairChange.Hairint);
        // The fallback of -1 matches neither expected value, so a key that was never written
        // cannot pass for hairstyle 0.
        Assert.Equal((1, 0), (game.World.Prefs.GetInt(PreferenceKeys.UnimInt, -1), game.World.Prefs.GetInt(PreferenceKeys.Hairint, -1)));
    }

    /// <summary>
    /// Each row gives the button, the stored uniform and hair, then the expected uniform, hair and
    /// player texture. Uniforms run from 1 to 4 and hairstyles from 0 to 10. In the first row
    /// uniform 4 plus one press would be 5, and it must be back at 4 after the step. The last row
    /// presses nothing: stored values of 9 and -3 must come back as 4 and 0.
    /// </summary>
    [Theory]
    [InlineData("UniformNext", 4, 5, 4, 5, "Green")]
    [InlineData("UniformPrevious", 1, 5, 1, 5, "Pink")]
    [InlineData("UniformNext", 2, 5, 3, 5, "Blue")]
    [InlineData("UniformPrevious", 3, 5, 2, 5, "Black")]
    [InlineData("HairNext", 2, 10, 2, 10, "Black")]
    [InlineData("HairPrevious", 2, 0, 2, 0, "Black")]
    [InlineData("HairNext", 2, 4, 2, 5, "Black")]
    [InlineData(null, 9, -3, 4, 0, "Green")]
    public void Presses_beyond_a_bound_are_undone_in_the_next_frame(
        string? button, int storedUniform, int storedHair, int uniform, int hair, string texture)
    {
        var game = OpenCustomisation(PreferenceStores.WithInts((PreferenceKeys.UnimInt, storedUniform), (PreferenceKeys.Hairint, storedHair)));

        // The click has to be confirmed, because in the rows at a bound a missed press would leave
        // the same numbers as one that was undone.
        if (button is not null) Assert.True(game.Click(button));
        game.Step();

        Assert.Equal((uniform, hair), (CharacterCustom.UnimInt, game.Get<CharacterCustom>("Customisation").Hairint));
        Assert.Equal((uniform, hair), (game.World.Prefs.GetInt(PreferenceKeys.UnimInt), game.World.Prefs.GetInt(PreferenceKeys.Hairint)));
        Assert.Equal(texture, UniformTextures(game).Player);
        Assert.Equal(hair, CustomisationScenes.ActiveHair(game, "Preview"));
        // This static is separate from the component's Hairint compared above, and it is the one
        // the played character follows.
        Assert.Equal(hair, HairChange.Hairint);
    }

    [Fact]
    public void The_pink_uniform_is_the_only_one_that_differs_between_player_and_students()
    {
        var game = OpenCustomisation();
        // The list starts with the uniform shown before any press, so three presses yield four
        // pairs.
        var seen = new List<(string, string)> { UniformTextures(game) };
        for (int i = 0; i < 3; i++)
        {
            game.Click("UniformNext");
            game.Step();
            seen.Add(UniformTextures(game));
        }

        Assert.Equal([("Pink", "STUPink"), ("Black", "Black"), ("Blue", "Blue"), ("Green", "Green")], seen);
    }

    [Fact]
    public void Zooming_in_from_60_with_a_bound_of_30_stops_at_30_and_zooming_out_stops_at_60()
    {
        var game = OpenCustomisation();
        var camera = game.Get<Camera>("PreviewCamera");
        var fieldOfView = new List<float>();

        foreach (var button in new[] { "ZoomIn", "ZoomIn", "ZoomIn", "ZoomOut", "ZoomOut", "ZoomOut" })
        {
            game.Click(button);
            game.Step();
            fieldOfView.Add(camera.FieldOfView);
        }

        // One press moves the view by 20: 60 to 40, then 20 is held at 30, where the third press
        // leaves it. Going back, 30 becomes 50, and 70 is held at 60.
        Assert.Equal([40f, 30f, 30f, 50f, 60f, 60f], fieldOfView);
    }

    [Fact]
    public void Without_a_lower_bound_in_the_scene_the_camera_is_held_at_120()
    {
        // The removed text must match the scene character for character, spaces included.
        // Otherwise Replace returns the scene unchanged and the bound of 30 stays in force.
        string scene = CustomisationScenes.Customisation.Replace("\"_camEndFOV\": 30, ", "");
        var game = Games.Open(scene, new TestGameOptions { Tables = CustomisationScenes.Tables });

        Assert.Equal(120f, game.Get<Camera>("PreviewCamera").FieldOfView);
    }

    [Fact]
    public void Holding_E_and_Q_together_turns_the_preview_right_only()
    {
        var game = OpenCustomisation();
        var preview = game.Find("Preview");

        game.HoldKey(Key.E, 1);
        game.HoldKey(Key.Q, 1);
        game.RunSeconds(1);
        // With a speed of 90, one second of E alone gives 90 degrees, whereas keys that cancelled
        // out would give 0. Half a second of Q then takes 45 off again. The tolerance absorbs
        // rounding from adding up frames.
        Assert.Equal(90f, game.Get<CharacterCustom>("Customisation").root, 0.01f);
        Assert.Equal(90f, preview.Transform.Heading, 0.01f);

        game.HoldKey(Key.Q, 0.5);
        game.RunSeconds(0.5);
        Assert.Equal(45f, preview.Transform.Heading, 0.01f);
    }

    [Fact]
    public void The_choice_reaches_the_played_character_in_the_same_run_and_the_back_button_opens_the_menu()
    {
        var game = OpenCustomisation();
        for (int i = 0; i < 3; i++)
        {
            game.Click("HairNext");
            game.Step();
        }
        game.Click("UniformNext");
        game.Step();

        game.World.Scenes.Load(SceneNames.School);
        game.Step();
        Assert.Equal(3, CustomisationScenes.ActiveHair(game, "Sakura"));
        // The material is fetched by asset name because the school scene has no CharacterCustom to
        // ask. The texture set on the shared material has to outlast the scene load.
        Assert.Equal("Black", game.World.Assets.Get<Material>("materials", "SakuraUniform").MainTexture!.Name);

        game.World.Scenes.Load(SceneNames.CharacterCustom);
        game.Step();
        Assert.True(game.Click("Back"));
        game.Step(2);
        Assert.Equal(SceneNames.MainMenu, game.SceneName);
    }

    [Fact]
    public void A_fresh_run_that_goes_straight_to_the_school_day_shows_hairstyle_0_whatever_was_saved()
    {
        var store = new MemoryPreferenceStore();
        var earlier = OpenCustomisation(store);
        earlier.Click("HairNext");
        earlier.Step();
        earlier.World.Shutdown();
        // Proves that hairstyle 1 really was saved. Without this, the 0 expected below could just
        // as well come from an empty store.
        Assert.Equal(1, PreferenceStores.Read(store, PreferenceKeys.Hairint));

        var game = Games.Open(CustomisationScenes.Played, new TestGameOptions { Tables = CustomisationScenes.Tables, Preferences = store });
        game.Step();

        Assert.Equal(0, CustomisationScenes.ActiveHair(game, "Sakura"));
        Assert.Equal("Shipped", game.World.Assets.Get<Material>("materials", "SakuraUniform").MainTexture!.Name);
    }

    [Fact]
    public void A_hairstyle_outside_0_to_10_leaves_the_played_character_as_she_is()
    {
        var game = Games.Open(CustomisationScenes.Played, new TestGameOptions { Tables = CustomisationScenes.Tables });
        // Hairstyle 7 is neither the starting 0 nor an end of the range, so a fallback to 0 or a
        // clamp to 10 would both be noticed. The values 11 and -1 lie just outside on either side.
        HairChange.Hairint = 7;
        game.Step();

        HairChange.Hairint = 11;
        game.Step();
        Assert.Equal(7, CustomisationScenes.ActiveHair(game, "Sakura"));

        HairChange.Hairint = -1;
        game.Step();
        Assert.Equal(7, CustomisationScenes.ActiveHair(game, "Sakura"));
    }
}
