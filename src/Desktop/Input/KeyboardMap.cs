using Raylib_cs;
using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Input;

/// <summary>Our keys to Raylib's: the same names, but for the digits, which Raylib spells out.</summary>
public static class KeyboardMap
{
    static readonly KeyboardKey[] ByKey = Build();

    public static KeyboardKey ToRaylib(Key key) => ByKey[(int)key];

    static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Length];
        foreach (var key in keys)
            map[(int)key] = key switch
            {
                Key.None => KeyboardKey.Null,
                >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
                _ => Enum.Parse<KeyboardKey>(key.ToString()),
            };
        return map;
    }
}
