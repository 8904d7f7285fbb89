/*
 * Checks that player settings survive a restart, that an empty store gives the defaults, and that
 * bad stored values are repaired. Open builds new Preferences over the one store a test shares, so
 * calling it again acts as the next start. PlayerSettings reads and writes through those
 * preferences, and Check goes over the stored values, corrects them and logs each correction.
 */
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Settings;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Platform.Tests.Settings;

public class PlayerSettingsTests
{
    readonly MemoryPreferenceStore store = new();
    readonly DebugLog log = new();

    Preferences Open() => new(store, log, new GameTime());

    [Fact]
    public void Every_setting_is_stored_at_once_and_read_back_by_the_next_start()
    {
        var first = Open();
        var settings = new PlayerSettings(first)
        {
            MouseSensitivity = 2.5f, InvertY = true, RunMode = "hold", WindowMode = "exclusive",
            MonitorMode = "1920x1080", VSync = false, FrameCap = 144, UiScale = 1.25f,
        };
        settings.StoreQuality(2);
        // Flushed before the second Open, since the new Preferences can learn the values only from
        // the shared store.
        first.Flush();

        var again = new PlayerSettings(Open());
        // With three quality levels the stored 2 is the highest valid index, so Check leaves it
        // alone and logs nothing.
        again.Check(log, qualityLevels: 3);
        Assert.Equal((2.5f, true, "hold", "exclusive", "1920x1080", false, 144, 1.25f, (int?)2),
            (again.MouseSensitivity, again.InvertY, again.RunMode, again.WindowMode, again.MonitorMode, again.VSync, again.FrameCap, again.UiScale, again.Quality));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Nothing_stored_gives_the_defaults_and_the_games_run_rule()
    {
        var settings = new PlayerSettings(Open());
        // Quality alone has no default here: null means that none was stored.
        Assert.Equal((1f, false, "press", "borderless", "desktop", true, 60, 1f, (int?)null),
            (settings.MouseSensitivity, settings.InvertY, settings.RunMode, settings.WindowMode, settings.MonitorMode, settings.VSync, settings.FrameCap, settings.UiScale, settings.Quality));
    }

    /// <summary>
    /// Each row holds the key, the stored value, the value expected after Check and a part of the
    /// log line. A number outside its range moves to the nearest bound, so 9 becomes 3 and 0
    /// becomes 0.1, and infinity ends at 1.5. A wrong type or an unknown choice gets the default
    /// instead: a frame cap of 75 becomes 60, not the nearest choice. Switches are stored as the
    /// whole numbers 0 and 1.
    /// </summary>
    public static TheoryData<string, PreferenceValue, PreferenceValue, string> BadValues => new()
    {
        { "mouseSensitivity", PreferenceValue.Of(9f), PreferenceValue.Of(3f), "mouseSensitivity = 9 is outside 0.1..3; 3 is used" },
        { "mouseSensitivity", PreferenceValue.Of(0f), PreferenceValue.Of(0.1f), "outside 0.1..3; 0.1 is used" },
        { "mouseSensitivity", PreferenceValue.Of("fast"), PreferenceValue.Of(1f), "mouseSensitivity is not a number; 1 is used" },
        { "uiScale", PreferenceValue.Of(float.PositiveInfinity), PreferenceValue.Of(1.5f), "outside 0.75..1.5" },
        { "invertY", PreferenceValue.Of(7), PreferenceValue.Of(0), "invertY = 7 is not a choice; 0 is used" },
        { "vsync", PreferenceValue.Of(0.5f), PreferenceValue.Of(1), "vsync is not a whole number; 1 is used" },
        { "frameCap", PreferenceValue.Of(75), PreferenceValue.Of(60), "frameCap = 75 is not a choice; 60 is used" },
        { "quality", PreferenceValue.Of(5), PreferenceValue.Of(1), "quality = 5 is not a choice; 1 is used" },
        { "runMode", PreferenceValue.Of("sprint"), PreferenceValue.Of("press"), "runMode = 'sprint' is not a choice; press is used" },
        { "windowMode", PreferenceValue.Of(2), PreferenceValue.Of("borderless"), "windowMode is not a name; borderless is used" },
        { "monitorMode", PreferenceValue.Of("big"), PreferenceValue.Of("desktop"), "monitorMode = 'big' is not a choice" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_stored_value_is_clamped_or_replaced_by_its_default_with_one_log_line(string key, PreferenceValue stored, PreferenceValue expected, string line)
    {
        // Saved straight to the store, because the value has to be there before Preferences opens,
        // as if left by an earlier run.
        store.Save(new Dictionary<string, PreferenceValue> { [key] = stored });
        var preferences = Open();

        new PlayerSettings(preferences).Check(log, qualityLevels: 3);

        // Read from the preferences and not from a settings property, which shows that Check
        // writes the correction back.
        Assert.Equal(expected, preferences.All[key]);
        Assert.StartsWith("Preferences: ", Assert.Single(log.Lines));
        Assert.Contains(line, log.Lines[0]);
    }
}
