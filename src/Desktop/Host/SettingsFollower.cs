using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Settings;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// The host's view of the player's settings: read once at start, and again whenever the preferences change
/// (the settings tab stores every change at once), so the devices, the window and the clock follow at once.
/// </summary>
public sealed class SettingsFollower
{
    readonly Preferences preferences;
    readonly DebugLog log;
    int changesSeen = -1;

    public SettingsFollower(Preferences preferences, DebugLog log)
    {
        this.preferences = preferences;
        this.log = log;
        Current = new PlayerSettings(preferences);
        Keys = KeyBindings.Read(preferences, log);
        changesSeen = preferences.Changes;
    }

    public PlayerSettings Current { get; }
    public KeyBindings Keys { get; private set; }

    /// <summary>True when something changed since the last look.</summary>
    public bool Refresh()
    {
        if (preferences.Changes == changesSeen) return false;
        changesSeen = preferences.Changes;
        Keys = KeyBindings.Read(preferences, log);
        return true;
    }
}
