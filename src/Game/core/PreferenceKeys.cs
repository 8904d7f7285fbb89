/*
 * Holds only constants; changing a string's text, spacing or casing included, loses touch with
 * values already saved under the old key.
 */
namespace SchoolDay.Game.Core;

/// <summary>The keys of the preferences store.</summary>
public static class PreferenceKeys
{
    public const string Performance = "Performance";
    public const string MusicVolume = "musicVolume";
    public const string AudioVolume = "audioVolume";
    public const string UnimInt = "UnimInt";
    public const string Hairint = "Hairint";
    public const string AnimationStyle = "Animation Style";
}
