/*
 * Opens a real scene on a store filled with bad values, steps it and reads back what the
 * preferences hold. Open builds a new world for each test and OutOfRange a new store, so one
 * test's corrections do not reach the other through them.
 */
using SchoolDay.Desktop.Host;
using SchoolDay.Game.Core;
using SchoolDay.Game.Options;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>
/// Every stored preference out of range at once, in the real build's scenes: nothing throws, the menu leaves
/// a performance switch it does not know as it was, and the customisation brings the rest into range.
/// </summary>
[Collection(InProcessGame.Name)]
public class StoredPreferenceTests
{
    /// <summary>
    /// The store is handed over before the scene loads, so start-up code already meets the bad
    /// values; ten frames then give the per-frame code its turn.
    /// </summary>
    static World Open(string scene, IPreferenceStore store)
    {
        var library = SceneLibrary.FromDirectory(Path.Combine(AppContext.BaseDirectory, "assets"));
        var world = new World(new WorldOptions { Library = library, Catalog = GameSession.Catalog(), PreferenceStore = store });
        world.Scenes.Load(scene);
        for (int i = 0; i < 10; i++) world.Step(1f / 60f);
        return world;
    }

    static MemoryPreferenceStore OutOfRange()
    {
        var store = new MemoryPreferenceStore();
        // The values miss on different sides: 9 and 5 lie above their ranges, -3 below, and NaN
        // compares false with every number, so an ordinary range comparison does not catch it.
        store.Save(new Dictionary<string, PreferenceValue>
        {
            [PreferenceKeys.Performance] = PreferenceValue.Of(2),
            [PreferenceKeys.MusicVolume] = PreferenceValue.Of(5f),
            [PreferenceKeys.AudioVolume] = PreferenceValue.Of(float.NaN),
            [PreferenceKeys.UnimInt] = PreferenceValue.Of(9),
            [PreferenceKeys.Hairint] = PreferenceValue.Of(-3),
            [PreferenceKeys.AnimationStyle] = PreferenceValue.Of(5),
        });
        return store;
    }

    [Fact]
    public void The_main_menu_keeps_an_unknown_performance_value_and_runs_without_an_error()
    {
        var world = Open(SceneNames.MainMenu, OutOfRange());

        // Exceptions inside a scene are logged while the world goes on, so the error count has to
        // be checked.
        Assert.Equal(0, world.ErrorCount);
        Assert.Equal(2, world.Prefs.GetInt(PreferenceKeys.Performance));
        // The master volume must come out as 1 although the stored volumes are 5 and NaN.
        Assert.Equal(1f, world.Audio.MasterVolume);
    }

    [Fact]
    public void The_customisation_brings_uniform_hair_and_animation_style_into_range()
    {
        var world = Open(SceneNames.CharacterCustom, OutOfRange());

        Assert.Equal(0, world.ErrorCount);
        // Each value moves to the nearest end of its range: 9 to 4, -3 to 0 and 5 to 2.
        Assert.Equal((4, 0, 2), (world.Prefs.GetInt(PreferenceKeys.UnimInt), world.Prefs.GetInt(PreferenceKeys.Hairint), world.Prefs.GetInt(PreferenceKeys.AnimationStyle)));
        // The game's static copy must agree with the corrected preference.
        Assert.Equal(4, CharacterCustom.UnimInt);
    }
}
