using System.Globalization;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Settings;

/// <summary>
/// The desktop's settings beside the game's own options, each stored at once in the preferences under its
/// key and read back at start. <see cref="Check"/> puts every stored value right once: a number out of its
/// range is clamped, a value of another type or an unknown name is replaced by the default, each with one
/// log line, and the corrected value is stored.
/// </summary>
public sealed class PlayerSettings(Preferences preferences)
{
    public const string MouseSensitivityKey = "mouseSensitivity";
    public const string InvertYKey = "invertY";
    public const string RunModeKey = "runMode";
    public const string WindowModeKey = "windowMode";
    public const string MonitorModeKey = "monitorMode";
    public const string VSyncKey = "vsync";
    public const string FrameCapKey = "frameCap";
    public const string UiScaleKey = "uiScale";
    public const string QualityKey = "quality";

    public const float MinSensitivity = 0.1f, MaxSensitivity = 3f;
    public const float MinUiScale = 0.75f, MaxUiScale = 1.5f;

    /// <summary>The frame caps offered; 0 is unlimited.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 144, 0];

    public static readonly IReadOnlyList<string> RunModes = ["press", "hold"];
    public static readonly IReadOnlyList<string> WindowModes = ["windowed", "borderless", "exclusive"];

    /// <summary>The monitor mode that means "the monitor's own size, as the desktop has it".</summary>
    public const string DesktopMode = "desktop";

    public Preferences Preferences => preferences;

    public float MouseSensitivity
    {
        get => preferences.GetFloat(MouseSensitivityKey, 1f);
        set => preferences.SetFloat(MouseSensitivityKey, Math.Clamp(value, MinSensitivity, MaxSensitivity));
    }

    public bool InvertY
    {
        get => preferences.GetInt(InvertYKey) == 1;
        set => preferences.SetInt(InvertYKey, value ? 1 : 0);
    }

    /// <summary>"press" (the run starts when the key goes down while she walks) or "hold".</summary>
    public string RunMode
    {
        get => preferences.GetString(RunModeKey, RunModes[0]);
        set => preferences.SetString(RunModeKey, Named(RunModes, value));
    }

    public string WindowMode
    {
        get => preferences.GetString(WindowModeKey, "borderless");
        set => preferences.SetString(WindowModeKey, Named(WindowModes, value));
    }

    /// <summary>"WIDTHxHEIGHT" of the monitor mode exclusive full screen uses, or <see cref="DesktopMode"/>.</summary>
    public string MonitorMode
    {
        get => preferences.GetString(MonitorModeKey, DesktopMode);
        set => preferences.SetString(MonitorModeKey, value == DesktopMode || TryParseMode(value, out _, out _) ? value : DesktopMode);
    }

    public bool VSync
    {
        get => preferences.GetInt(VSyncKey, 1) == 1;
        set => preferences.SetInt(VSyncKey, value ? 1 : 0);
    }

    /// <summary>Frames a second at most; 0 for unlimited.</summary>
    public int FrameCap
    {
        get => preferences.GetInt(FrameCapKey, 60);
        set => preferences.SetInt(FrameCapKey, FrameCaps.Contains(value) ? value : 60);
    }

    public float UiScale
    {
        get => preferences.GetFloat(UiScaleKey, 1f);
        set => preferences.SetFloat(UiScaleKey, Math.Clamp(value, MinUiScale, MaxUiScale));
    }

    /// <summary>The stored quality level, or null before one was ever chosen.</summary>
    public int? Quality => preferences.HasKey(QualityKey) ? preferences.GetInt(QualityKey) : null;

    public void StoreQuality(int level) => preferences.SetInt(QualityKey, level);

    public static bool TryParseMode(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is > 0 and <= 16384 && height is > 0 and <= 16384;
    }

    /// <summary>Puts every stored setting right once, at start; <paramref name="qualityLevels"/> is how many levels there are.</summary>
    public void Check(DebugLog log, int qualityLevels)
    {
        var check = new SettingCheck(preferences, log);
        check.Float(MouseSensitivityKey, 1f, MinSensitivity, MaxSensitivity);
        check.Float(UiScaleKey, 1f, MinUiScale, MaxUiScale);
        check.Int(InvertYKey, 0, value => value is 0 or 1);
        check.Int(VSyncKey, 1, value => value is 0 or 1);
        check.Int(FrameCapKey, 60, FrameCaps.Contains);
        check.Int(QualityKey, 1, value => value >= 0 && value < qualityLevels);
        check.Text(RunModeKey, RunModes[0], RunModes.Contains);
        check.Text(WindowModeKey, "borderless", WindowModes.Contains);
        check.Text(MonitorModeKey, DesktopMode, value => value == DesktopMode || TryParseMode(value, out _, out _));
    }

    static string Named(IReadOnlyList<string> names, string value) => names.Contains(value) ? value : names[0];
}
