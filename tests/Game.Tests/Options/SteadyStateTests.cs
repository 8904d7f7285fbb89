/*
 * Runs a set of scenes whose components do work each frame and demands that their frames allocate
 * no memory. Open turns a scene name into a running game, using scenes and helpers from other test
 * classes, and the theory warms the game up before measuring.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Tests.Minigames;
using SchoolDay.Platform.Services;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Options;

/// <summary>The per-frame steps reapply their state every frame; doing so must cost no garbage.</summary>
public class SteadyStateTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes names and this switch builds the
    /// games. A new scene needs an arm here and an InlineData row; a row without an arm throws.
    /// </summary>
    static TestGame Open(string scene) => scene switch
    {
        "customisation" => Games.Open(CustomisationScenes.Customisation, new TestGameOptions { Tables = CustomisationScenes.Tables }),
        "played" => Games.Open(CustomisationScenes.Played, new TestGameOptions { Tables = CustomisationScenes.Tables }),
        "options" => Games.Open(ConfigTests.OptionsScene),
        "switches" => Games.Open(GraphicsSwitchesTests.Scene),
        "language" => LanguageTests.Open(SystemLanguage.Portuguese),
        "radio" => RadioTests.Open(4),
        "red light" => InRedLight(),
        _ => throw new ArgumentException(scene),
    };

    // Three seconds into the doll's five of watching: no sequence starts while they are measured.
    static TestGame InRedLight()
    {
        var game = SquidGameScenes.Open();
        SquidGameScenes.RunCountdown(game);
        SquidGameScenes.RunUntilRedLight(game);
        return game;
    }

    [Theory]
    [InlineData("customisation")]
    [InlineData("played")]
    [InlineData("options")]
    [InlineData("switches")]
    [InlineData("language")]
    [InlineData("radio")]
    [InlineData("red light")]
    public void Two_seconds_of_frames_allocate_nothing(string scene)
    {
        var game = Open(scene);
        // Whatever is allocated once, in the first frames, happens here and not in the measured
        // run.
        for (int i = 0; i < 60; i++) game.World.Step(TestGame.Delta);

        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 40; i++) game.World.Step(TestGame.Delta);
        }));
    }
}
