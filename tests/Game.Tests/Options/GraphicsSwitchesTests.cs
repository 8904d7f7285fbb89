/*
 * Checks that PPconfig applies the static switches of MainMenu to the post-processing volume, the
 * effects object and the light of its scene. OpenAfterMenu sets the switches while an empty menu
 * scene is open and then loads the school scene, whereas Open goes straight there with the
 * switches at their starting values. The statics outlast a scene load, but the light's strength
 * comes from the scene text again each time.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Flow;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Rendering;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Options;

/// <summary>The menu's post-processing, effects and shadow switches applied in a later scene.</summary>
public class GraphicsSwitchesTests
{
    internal const string Scene = """
        {"format": 1, "objects": [
          {"id": "post", "name": "Post", "components": {"PostProcessingVolume": {}}},
          {"id": "effects", "name": "Effects"},
          {"id": "sun", "name": "Sun", "components": {"SceneLight": {"ShadowStrength": 0.8}}},
          {"id": "switches", "name": "Switches", "components": {"PPconfig": {"_pp": "#post", "EfeitosObj": "#effects", "_light": "#sun"}}}]}
        """;

    static TestGame Open() =>
        Games.Open(Scene, new TestGameOptions { SceneName = SceneNames.School, MoreScenes = [(SceneNames.MainMenu, """{"format": 1, "objects": []}""")] });

    // The menu sets the switches; the scene that reads them comes after it.
    static TestGame OpenAfterMenu(bool postProcessing, bool effects, bool shadows)
    {
        // The switches are assigned once the world is open and before the school scene loads, so
        // that PPconfig finds them set when it starts.
        var game = Games.Open("""{"format": 1, "objects": []}""", new TestGameOptions { SceneName = SceneNames.MainMenu, MoreScenes = [(SceneNames.School, Scene)] });
        (MainMenu.PPactive, MainMenu.EffectsActive, MainMenu.ShadowsActive) = (postProcessing, effects, shadows);
        game.World.Scenes.Load(SceneNames.School);
        game.Step();
        return game;
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void Each_switch_governs_its_own_part_of_the_scene(bool postProcessing, bool effects, bool shadows)
    {
        var game = OpenAfterMenu(postProcessing, effects, shadows);
        game.Step(3);

        Assert.Equal(postProcessing, game.Get<PostProcessingVolume>("Post").Enabled);
        Assert.Equal(effects, game.Find("Effects").ActiveSelf);
        // Switched on, the light keeps the 0.8 written in the scene; switched off, it is brought
        // down to 0.
        Assert.Equal(shadows ? 0.8f : 0f, game.Get<SceneLight>("Sun").ShadowStrength);
    }

    [Fact]
    public void Shadows_switched_on_again_return_only_with_the_next_scene_load()
    {
        var game = Open();
        Assert.Equal(0f, game.Get<SceneLight>("Sun").ShadowStrength);

        MainMenu.ShadowsActive = true;
        // Five frames with the switch on change nothing, because the strength was already set to 0
        // in this scene. Only the reload below restores 0.8 from the scene text, and the switch,
        // still on, then leaves it there.
        game.Step(5);
        Assert.Equal(0f, game.Get<SceneLight>("Sun").ShadowStrength);

        game.World.Scenes.Load(SceneNames.School);
        game.Step(5);
        Assert.Equal(0.8f, game.Get<SceneLight>("Sun").ShadowStrength);
    }

    [Fact]
    public void The_back_button_opens_the_main_menu()
    {
        var game = Open();
        // The method is called directly because this scene has no canvas or button to click.
        game.Get<PPconfig>("Switches").BackMenu();
        game.Step();

        Assert.Equal(SceneNames.MainMenu, game.SceneName);
    }
}
