/*
 * Checks a stored preference by its key and overwrites it in place when it is unusable. Float, Int
 * and Text each skip an absent key, read with a marker default that stands for an unreadable
 * value, then test the result. A bad value goes to Replace, which logs it and runs the store
 * callback; a good one is left untouched.
 */
using System.Globalization;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Settings;

/// <summary>Puts one stored setting right: clamped into its range, or its default when it cannot be read, with a log line.</summary>
internal sealed class SettingCheck(Preferences preferences, DebugLog log)
{
    public void Float(string key, float fallback, float min, float max)
    {
        if (!preferences.HasKey(key)) return;
        float value = preferences.GetFloat(key, float.NaN);
        // NaN has to be caught first: Math.Clamp hands NaN back, so the branch below would store
        // it again.
        if (float.IsNaN(value)) Replace(key, "is not a number", fallback.ToString(CultureInfo.InvariantCulture), () => preferences.SetFloat(key, fallback));
        else if (value < min || value > max || !float.IsFinite(value))
        {
            // For 0..1, both 1.5 and positive infinity become 1; Math.Clamp throws if min exceeds
            // max.
            float clamped = Math.Clamp(value, min, max);
            Replace(key, $"= {value.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}",
                clamped.ToString(CultureInfo.InvariantCulture), () => preferences.SetFloat(key, clamped));
        }
    }

    /// <summary>
    /// The fallback is not tested with allowed; one that it rejects would be logged and rewritten
    /// on every call.
    /// </summary>
    public void Int(string key, int fallback, Func<int, bool> allowed)
    {
        if (!preferences.HasKey(key)) return;
        // A stored int.MinValue equals the marker, so it is replaced without consulting allowed.
        int value = preferences.GetInt(key, int.MinValue);
        if (value == int.MinValue) Replace(key, "is not a whole number", fallback.ToString(CultureInfo.InvariantCulture), () => preferences.SetInt(key, fallback));
        else if (!allowed(value)) Replace(key, $"= {value.ToString(CultureInfo.InvariantCulture)} is not a choice", fallback.ToString(CultureInfo.InvariantCulture), () => preferences.SetInt(key, fallback));
    }

    public void Text(string key, string fallback, Func<string, bool> allowed)
    {
        if (!preferences.HasKey(key)) return;
        string? value = preferences.GetString(key, "\0");
        if (value == "\0") Replace(key, "is not a name", fallback, () => preferences.SetString(key, fallback));
        else if (!allowed(value)) Replace(key, $"= '{value}' is not a choice", fallback, () => preferences.SetString(key, fallback));
    }

    void Replace(string key, string problem, string used, Action store)
    {
        log.Write($"Preferences: {key} {problem}; {used} is used");
        store();
    }
}
