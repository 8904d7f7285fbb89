/*
 * Opens the character customisation scene, works its buttons and keys, and checks the figures, the
 * statics and the stored preferences. Open gives each test a new game, Click presses a button and
 * steps a frame after each press, and small readers tell which hair, clothes or material is in
 * use. One test carries the choices on to School by loading it; the last gets there by an input
 * script and searches the trace records by scene name.
 */
using System.Text.Json;
using SchoolDay.Game.Core;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;
using static SchoolDay.Game.Tests.Scenes.CustomSceneData;

namespace SchoolDay.Game.Tests.Scenes;

public class CustomSceneTests
{
    /// <summary>
    /// A new preference store for each call keeps the choices of one test out of the next. If
    /// another scene is showing, the check fails with the game's log, which tells more than a later
    /// failed lookup would.
    /// </summary>
    static TestGame Open(ulong seed = 1)
    {
        var game = Games.OpenAsset(SceneNames.CharacterCustom, new TestGameOptions { Preferences = new MemoryPreferenceStore(), Seed = seed });
        Assert.True(game.SceneName == SceneNames.CharacterCustom, string.Join("\n", game.Log));
        game.Step();
        return game;
    }

    /// <summary>
    /// The frame after each press lets the scene act on it before the next, so seven presses count
    /// as seven steps. A button that cannot be clicked fails the test at once.
    /// </summary>
    static void Click(TestGame game, string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Assert.True(game.Click(button), $"{button} is not clickable");
            game.Step();
        }
    }

    /// <summary>
    /// Returns the number of the active hairstyle, from 0 to 10. Assert.Single fails when none or
    /// several are active, so each use also proves that the figure wears just one.
    /// </summary>
    static int ActiveHair(TestGame game, string figure) =>
        Assert.Single(Enumerable.Range(0, 11), i => game.Find($"{figure}/Hair{i}").ActiveSelf);

    /// <summary>
    /// Gives null when the figure has no clothes material or no texture on it, which then shows up
    /// as a failed comparison of names.
    /// </summary>
    static string? Clothes(TestGame game, string figure) => game.Get<FigureRenderer>(figure).ClothesMaterial?.MainTexture?.Name;

    static Material Shared(TestGame game, string name) => game.World.Assets.Get<Material>("materials", name);

    [Fact]
    public void The_scenes_data_is_complete_and_every_label_reads_in_both_languages()
    {
        Assert.Empty(CustomSceneData.Problems("CharacterCustom.scene.json", "custom-button.json", "custom-sakura-steps.json"));
        var game = Open();
        // HairCount is excused from having texts in both languages because code writes it, but it
        // must still be at least 18 px.
        CustomSceneData.AssertLabelsReadable(game, ["HairCount"]);
        Assert.Empty(game.Log);
    }

    [Fact]
    public void The_rows_mark_the_chosen_uniform_and_name_the_hairstyle_in_the_language_in_force()
    {
        var game = Open();
        Click(game, "UniformNext", 2);
        Click(game, "HairNext", 7);
        game.Step();

        // Two presses lead to uniform 3, so only the third of the four swatches may have a visible
        // outline.
        var rings = Enumerable.Range(1, 4).Select(i => game.Find($"Canvas/ChoicePanel/Swatch{i}").Get<Image>()!.Outline.A > 0f);
        Assert.Equal([false, false, true, false], rings);
        Assert.Equal("Hime cut", game.Find("Canvas/ChoicePanel/HairCount").Get<TextLabel>()!.Text);
        // The language is changed with no click on the row, so the label has to follow by itself
        // within one frame.
        Language.GameLanguage = Language.Portuguese;
        game.Step();
        Assert.Equal("Corte hime", game.Find("Canvas/ChoicePanel/HairCount").Get<TextLabel>()!.Text);
    }

    [Fact]
    public void Uniform_3_and_hairstyle_7_chosen_by_clicks_are_stored_and_show_in_School()
    {
        var game = Open();
        Assert.Equal(("UniformPink", "UniformSTUPink"), (Clothes(game, "Sakura"), Clothes(game, "Student")));

        Click(game, "UniformNext", 2);
        Click(game, "HairNext", 7);
        game.Step(); // the walker's hairstyle follows the static a frame later when it steps first

        // The choice is checked in the preferences, then on the figures: both the preview and the
        // walker wear the hair, and both sample figures the uniform.
        Assert.Equal((3, 7), (game.World.Prefs.GetInt(PreferenceKeys.UnimInt), game.World.Prefs.GetInt(PreferenceKeys.Hairint)));
        Assert.Equal((7, 7), (ActiveHair(game, "Sakura"), ActiveHair(game, "Walker")));
        Assert.Equal(("UniformBlue", "UniformBlue"), (Clothes(game, "Sakura"), Clothes(game, "Student")));

        Click(game, "Back");
        Assert.Equal(SceneNames.MainMenu, game.SceneName);
        // School is loaded after a visit to the main menu, so the choice has to survive two
        // changes of scene.
        game.World.Scenes.Load(SceneNames.School);
        game.Step(2);

        Assert.Equal(SceneNames.School, game.SceneName);
        Assert.Equal((7, 3), (HairChange.Hairint, CharacterCustom.UnimInt));
        Assert.Equal("UniformBlue", Shared(game, "SakuraUnim").MainTexture?.Name);
        Assert.Equal("UniformBlue", Shared(game, "StudentUnim").MainTexture?.Name);
        // Only figures that wear one of the two shared uniform materials are checked; others in
        // School may be dressed differently.
        foreach (var figure in game.World.Rendering.Figures)
            if (figure.UniformMaterial?.Name is "SakuraUnim" or "StudentUnim")
                Assert.Equal("UniformBlue", figure.ClothesMaterial?.MainTexture?.Name);
        // TryFind returns null when School has no object named Sakura, and the hair is then not
        // checked.
        if (game.Driver.TryFind("Sakura") is not null) Assert.Equal(7, ActiveHair(game, "Sakura"));
    }

    [Fact]
    public void Three_zoom_in_presses_end_at_30_degrees_and_zooming_out_stops_at_the_cameras_60()
    {
        var game = Open();
        var camera = game.Get<Camera>("PreviewCamera");
        Assert.Equal(60f, camera.FieldOfView);

        var seen = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            Click(game, "ZoomIn");
            seen.Add(camera.FieldOfView);
        }
        // A press narrows the view by 15 degrees: 60, 45, 30, and the third press stays at 30.
        // Three presses out then give 45, 60 and 60.
        Assert.Equal([45f, 30f, 30f], seen);

        Click(game, "ZoomOut", 3);
        Assert.Equal(60f, camera.FieldOfView);
    }

    [Fact]
    public void E_and_Q_held_together_turn_the_preview_right_only()
    {
        var game = Open();
        var custom = game.Get<CharacterCustom>("Customisation");

        // With both keys down E wins: 0.5 s at 120° a second gives 60, where keys that cancelled
        // out would leave 0. Q alone for 0.25 s then takes 30 off.
        game.HoldKey(Key.E, 0.5);
        game.HoldKey(Key.Q, 0.5);
        game.RunSeconds(0.5);

        // The scene turns the preview at 120° a second.
        Assert.Equal(60f, custom.root, 0.5f);
        Assert.Equal(custom.root, game.Find("Sakura").Transform.Heading, 0.5f);

        game.HoldKey(Key.Q, 0.25);
        game.RunSeconds(0.25);
        Assert.Equal(30f, custom.root, 0.5f);
    }

    /// <summary>
    /// Right is positive, as with E above, and left is negative, as with Q.
    /// </summary>
    [Theory]
    [InlineData("TurnRight", 1)]
    [InlineData("TurnLeft", -1)]
    public void The_on_screen_turn_buttons_feed_the_keys_E_and_Q(string button, int sign)
    {
        var game = Open();
        var custom = game.Get<CharacterCustom>("Customisation");

        Click(game, button);

        // One frame of 1/60 s at the scene's 120° a second.
        Assert.Equal(sign * 2f, custom.root, 0.001f);
    }

    [Fact]
    public void The_walk_style_buttons_swap_the_walkers_gait_and_store_the_style()
    {
        var game = Open();
        var walker = game.Get<AnimationStateMachine>("Walker");
        Assert.True(walker.Bool(AnimationParameters.Move));
        Assert.Equal("Player", walker.Controller?.Name);

        // Two presses reach style 2 with its own controller, and one press back gives style 1,
        // which uses the same controller as at the start.
        Click(game, "StyleNext", 2);
        Assert.Equal(("PlayerAlt", 2), (walker.Controller?.Name, game.World.Prefs.GetInt(PreferenceKeys.AnimationStyle)));
        var player = game.World.Assets.Get<AnimationController>("controllers", "Player");
        // Another name alone would not prove another walk, so the strides must differ too.
        Assert.NotEqual(player.Gait.Stride, walker.Controller!.Gait.Stride);

        Click(game, "StylePrevious");
        Assert.Equal(("Player", 1), (walker.Controller?.Name, game.World.Prefs.GetInt(PreferenceKeys.AnimationStyle)));
    }

    [Fact]
    public void The_outfit_button_dresses_the_walker_in_turn_and_comes_back_to_the_chosen_uniform()
    {
        var game = Open();
        var walker = game.Get<FigureRenderer>("Walker");
        // The outfit before the first press is entry 0, so four presses give five entries, and the
        // last must equal the first.
        var kinds = new List<OutfitKind?> { walker.ActiveOutfit?.Kind };

        for (int i = 0; i < 4; i++)
        {
            Click(game, "OutfitNext");
            kinds.Add(walker.ActiveOutfit?.Kind);
        }

        Assert.Equal([OutfitKind.SchoolUniform, OutfitKind.Pyjamas, OutfitKind.Casual, OutfitKind.SportsWear, OutfitKind.SchoolUniform], kinds);
        // The walker must be back on the very same material object, not one that merely looks
        // alike.
        Assert.Same(Shared(game, "SakuraUnim"), walker.ClothesMaterial);
    }

    [Fact]
    public void The_crown_sits_on_the_previews_head_and_shows_exactly_when_the_draw_is_1()
    {
        var shown = new List<bool>();
        // Each seed opens a new game with its own draw. Both outcomes must turn up among the 30,
        // or the comparison below would have covered only one of them.
        for (ulong seed = 1; seed <= 30; seed++)
        {
            var game = Open(seed);
            var crown = game.Get<CrownGenerator>("Crown");
            Assert.Equal(crown._number == 1, crown._crown.Enabled);
            Assert.Equal(FigureBone.Head, FigureAnchor.Above(crown.SceneObject)?.Bone);
            Assert.Same(game.Get<FigureRenderer>("Sakura"), FigureAnchor.Above(crown.SceneObject)?.Figure);
            shown.Add(crown._crown.Enabled);
        }
        Assert.Contains(true, shown);
        Assert.Contains(false, shown);
    }

    /// <summary>
    /// Reads a static as it stood when the record was written, which the running game can no longer
    /// tell once the script has moved on. A missing name throws and fails the test.
    /// </summary>
    static int Static(JsonElement record, string name) => record.GetProperty("statics").GetProperty(name).GetInt32();

    /// <summary>
    /// Null when the record lacks the object or its FigureRenderer.
    /// </summary>
    static string? TracedClothes(JsonElement record, string path) =>
        Traced(record, path, "FigureRenderer")?.GetProperty("uniformTexture").GetString();

    [Fact]
    public void The_headless_script_stores_uniform_3_and_hairstyle_7_and_carries_them_through_the_mini_game_to_School()
    {
        var game = Open();
        var trace = PlayScript(game, "custom-school.txt", 42);

        // The last record of this scene is taken because earlier ones may show choices still being
        // made. Last and First throw when no record has the scene, so a script that never gets
        // there fails here.
        var chosen = trace.Last(record => record.GetProperty("scene").GetString() == SceneNames.CharacterCustom);
        Assert.Equal((3, 7), (Static(chosen, "CharacterCustom.UnimInt"), Static(chosen, "HairChange.Hairint")));
        Assert.Equal(("UniformBlue", "UniformBlue"), (TracedClothes(chosen, "Sakura"), TracedClothes(chosen, "Student")));
        Assert.Equal((3, 7), (game.World.Prefs.GetInt(PreferenceKeys.UnimInt), game.World.Prefs.GetInt(PreferenceKeys.Hairint)));

        // The first record of the mini-game shows that the figure starts it already dressed, with
        // hair 7 on and the default 0 off.
        var played = trace.First(record => record.GetProperty("scene").GetString() == SceneNames.SquidGameMap);
        Assert.Equal("UniformBlue", TracedClothes(played, "Sakura"));
        Assert.True(TracedActive(played, "Sakura/Hair7") && !TracedActive(played, "Sakura/Hair0"));

        // PlayScript writes one more record when the time is up, so this is the state at the end
        // of the 42 s.
        var school = trace[^1];
        Assert.Equal(SceneNames.School, school.GetProperty("scene").GetString());
        Assert.Equal((3, 7), (Static(school, "CharacterCustom.UnimInt"), Static(school, "HairChange.Hairint")));
        Assert.Equal("UniformBlue", Shared(game, "SakuraUnim").MainTexture?.Name);
        Assert.Equal("UniformBlue", Shared(game, "StudentUnim").MainTexture?.Name);
    }
}
