/*
 * Pairs a value with its kind; the factories leave the other fields at their defaults, so record
 * equality lets Preferences.Set skip unchanged values.
 */
namespace SchoolDay.Platform.Services;

/// <summary>One stored preference: an int, a float or a string.</summary>
public readonly record struct PreferenceValue
{
    public PreferenceKind Kind { get; init; }
    public int Int { get; init; }
    public float Float { get; init; }
    public string? Text { get; init; }

    public static PreferenceValue Of(int value) => new() { Kind = PreferenceKind.Int, Int = value };
    public static PreferenceValue Of(float value) => new() { Kind = PreferenceKind.Float, Float = value };
    public static PreferenceValue Of(string value) => new() { Kind = PreferenceKind.String, Text = value };
}

/// <summary>
/// Int is the zero member, so a default PreferenceValue reads as int 0.
/// </summary>
public enum PreferenceKind { Int, Float, String }
