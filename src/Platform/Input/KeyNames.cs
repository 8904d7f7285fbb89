/*
 * Builds a case-insensitive table of key names once and answers each lookup from it.
 */
namespace SchoolDay.Platform.Input;

/// <summary>Reads key names as scripts and bindings write them: "E", "Escape", "LeftShift" or "Left Shift".</summary>
public static class KeyNames
{
    static readonly Dictionary<string, Key> byName = Build();

    public static bool TryParse(string name, out Key key) => byName.TryGetValue(name, out key);

    static Dictionary<string, Key> Build()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            // Left out so that the name "None" does not parse.
            if (key == Key.None) continue;
            string name = key.ToString();
            names[name] = key;
            // A one-word name comes back unchanged, so this rewrites its entry, where Add would
            // throw.
            names[SpaceOut(name)] = key;
        }
        // Relies on the digit keys being consecutive in the enum: "3" becomes Digit0 + 3.
        for (int digit = 0; digit <= 9; digit++)
            names[digit.ToString()] = Key.Digit0 + digit;
        return names;
    }

    // "LeftShift" becomes "Left Shift".
    static string SpaceOut(string name)
    {
        var builder = new System.Text.StringBuilder(name.Length + 2);
        for (int i = 0; i < name.Length; i++)
        {
            // A capital after a digit or another capital gets no space.
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) builder.Append(' ');
            builder.Append(name[i]);
        }
        return builder.ToString();
    }
}
