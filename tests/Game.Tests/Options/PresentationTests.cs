/*
 * Covers three features that share no state: AnimationStyle choosing a controller, ChangeClothes
 * cycling through outfits, and CrownGenerator drawing at random whether the crown shows. The style
 * tests use the played scene from CustomisationScenes, while the other two bring small scenes of
 * their own. Each one calls the component directly, steps a frame and reads the visible result.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Randomness;
using SchoolDay.Platform.Rendering;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Options;

/// <summary>The animation style, the outfits and the crown.</summary>
public class PresentationTests
{
    /// <summary>
    /// Styles run from 1 to 2, and style 1 is the first controller in the scene's list. A missing
    /// value, 0 or -4 becomes 1, and 5 becomes 2. The corrected number must also replace the stored
    /// one.
    /// </summary>
    [Theory]
    [InlineData(null, 1, "Schoolgirl")]
    [InlineData(0, 1, "Schoolgirl")]
    [InlineData(-4, 1, "Schoolgirl")]
    [InlineData(1, 1, "Schoolgirl")]
    [InlineData(2, 2, "Model")]
    [InlineData(5, 2, "Model")]
    public void The_stored_style_is_brought_into_range_used_and_stored_again(int? stored, int style, string controller)
    {
        var store = stored is { } value ? PreferenceStores.WithInts((PreferenceKeys.AnimationStyle, value)) : null;
        var game = Games.Open(CustomisationScenes.Played, new TestGameOptions { Tables = CustomisationScenes.Tables, Preferences = store });

        Assert.Equal(style, game.Get<AnimationStyle>("Sakura")._animationsCount);
        Assert.Equal(controller, game.Get<AnimationStateMachine>("Sakura").Controller!.Name);
        Assert.Equal(style, game.World.Prefs.GetInt(PreferenceKeys.AnimationStyle));
    }

    [Fact]
    public void Skipping_past_the_last_style_or_back_past_the_first_stays_at_the_end()
    {
        var game = Games.Open(CustomisationScenes.Played, new TestGameOptions { Tables = CustomisationScenes.Tables });
        var style = game.Get<AnimationStyle>("Sakura");
        var styles = new List<string>();

        foreach (var skip in new[] { true, true, false, false })
        {
            if (skip) style.SkipAnim();
            else style.BackAnim();
            game.Step();
            styles.Add(game.Get<AnimationStateMachine>("Sakura").Controller!.Name);
        }

        // From style 1 the first skip gives 2 and the second stays at 2; the first step back gives
        // 1 and the last stays at 1.
        Assert.Equal(["Model", "Model", "Schoolgirl", "Schoolgirl"], styles);
    }

    /// <summary>
    /// The order of the references in "_clothesObj" is the order in which the outfits are worn.
    /// </summary>
    const string Wardrobe = """
        {"format": 1, "objects": [
          {"id": "wardrobe", "name": "Wardrobe", "components": {"ChangeClothes": {"_clothesObj": ["#a", "#b", "#c", "#d"]}}},
          {"id": "a", "name": "Uniform"}, {"id": "b", "name": "Pyjamas"}, {"id": "c", "name": "Sportswear"}, {"id": "d", "name": "Casual"}]}
        """;

    [Fact]
    public void The_outfits_go_round_from_the_fourth_back_to_the_first()
    {
        var game = Games.Open(Wardrobe);
        var clothes = game.Get<ChangeClothes>("Wardrobe");
        string[] names = ["Uniform", "Pyjamas", "Sportswear", "Casual"];
        // Fails when no outfit or more than one is active, so each call also checks that the
        // previous outfit was taken off.
        string Worn() => Assert.Single(names, name => game.Find(name).ActiveSelf);
        var worn = new List<string> { Worn() };

        for (int i = 0; i < 4; i++)
        {
            clothes.change();
            game.Step();
            worn.Add(Worn());
        }

        Assert.Equal(["Uniform", "Pyjamas", "Sportswear", "Casual", "Uniform"], worn);
    }

    [Fact]
    public void The_crown_is_drawn_anew_one_time_in_eleven_at_the_start_and_at_every_enabling()
    {
        const ulong seed = 11;
        var game = Games.Open("""
            {"format": 1, "objects": [
              {"id": "crown", "name": "Crown", "components": {"MeshRenderer": {}, "CrownGenerator": {"_crown": "#crown"}}}]}
            """, new TestGameOptions { Seed = seed });
        var generator = game.Get<CrownGenerator>("Crown");
        var renderer = game.Get<MeshRenderer>("Crown");
        // A second generator with the same seed repeats the game's draws in step. One draw too
        // many or too few in the game would shift the sequence and fail the comparison of numbers
        // below.
        var expected = new GameRandom(seed);
        expected.Range(0, 11); // the enabling as the scene started; the first frame draws again

        var shown = new List<bool>();
        // Round 0 checks the draw already made while opening. Each later round switches the
        // component off and on and steps once, which must use up exactly one draw.
        for (int enabling = 0; enabling <= 220; enabling++)
        {
            if (enabling > 0)
            {
                generator.Enabled = false;
                generator.Enabled = true;
                game.Step();
            }
            int draw = expected.Range(0, 11);
            Assert.Equal(draw, generator._number);
            Assert.Equal(draw == 1, renderer.Enabled);
            shown.Add(renderer.Enabled);
        }

        // The 221 rounds at one in eleven should give about 20 crowns. The wide limits only rule
        // out a crown that hardly ever or far too often appears.
        Assert.InRange(shown.Count(crowned => crowned), 8, 35);
    }
}
