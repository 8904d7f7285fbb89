using System.Reflection;
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Tests;

/// <summary>
/// Puts the game's global statics back to their values at program start, as each test expects of a fresh
/// run. The values are read once, before any test has run game code.
/// </summary>
internal static class GameStatics
{
    static readonly List<(FieldInfo Field, object? Value)> initial = Capture();

    public static void Reset()
    {
        foreach (var (field, value) in initial) field.SetValue(null, value);
    }

    static List<(FieldInfo, object?)> Capture()
    {
        var statics = new List<(FieldInfo, object?)>();
        foreach (var type in typeof(Tags).Assembly.GetTypes())
        {
            if (!typeof(SchoolDay.Platform.Scenes.Component).IsAssignableFrom(type)) continue;
            const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(flags))
                if (!field.IsLiteral && !field.IsInitOnly) statics.Add((field, field.GetValue(null)));
        }
        return statics;
    }
}
