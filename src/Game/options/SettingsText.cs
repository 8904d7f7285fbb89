/*
 * Texts are built on each call from the language set at that moment, so a string already handed
 * out keeps its old language until the caller asks again. Action and holder names are inserted as
 * given, so the caller must pass them already translated. Messages that name a key get it from
 * KeyName, which keeps their wording consistent.
 */
using SchoolDay.Platform.Input;

namespace SchoolDay.Game.Options;

/// <summary>
/// The texts the settings tab writes itself, in the language in force as every bilingual label is: its
/// messages and the names of the keys in its rows. Letters and digits are the same in both languages.
/// </summary>
public static class SettingsText
{
    /// <summary>
    /// Any setting other than Portuguese gives English.
    /// </summary>
    static bool Portuguese => Language.GameLanguage == Language.Portuguese;

    public static string Listening(string action) =>
        Portuguese ? $"Aperte uma tecla para \"{action}\" (Esc cancela)." : $"Press a key for \"{action}\" (Escape cancels).";

    public static string Bound(string action, Key key) =>
        Portuguese ? $"\"{action}\" agora é {KeyName(key)}." : $"\"{action}\" is now {KeyName(key)}.";

    public static string Taken(Key key, string holder) =>
        Portuguese ? $"{KeyName(key)} já é a tecla de \"{holder}\": escolha outra." : $"{KeyName(key)} is already the key of \"{holder}\": choose another.";

    public static string Kept(string action, Key key) =>
        Portuguese ? $"\"{action}\" continua com {KeyName(key)}." : $"\"{action}\" keeps {KeyName(key)}.";

    public static string DefaultsBack => Portuguese ? "Todas as teclas voltaram ao padrão." : "Every key is back to its default.";

    /// <summary>
    /// The digit arm relies on Digit0 to Digit9 being consecutive in the enum: Digit7 is 7 past
    /// Digit0, giving '7'. Other keys missing from the table show their enum name, so V gives "V".
    /// </summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ when (Portuguese ? PortugueseNames : EnglishNames).TryGetValue(key, out var name) => name,
        _ => key.ToString(),
    };

    /// <summary>
    /// Space and Escape need no entry, as their enum names already read as English.
    /// </summary>
    static readonly Dictionary<Key, string> EnglishNames = new()
    {
        [Key.LeftShift] = "Left Shift", [Key.RightShift] = "Right Shift", [Key.LeftControl] = "Left Ctrl",
        [Key.RightControl] = "Right Ctrl", [Key.LeftAlt] = "Left Alt", [Key.RightAlt] = "Right Alt",
        [Key.Up] = "Up arrow", [Key.Down] = "Down arrow", [Key.Left] = "Left arrow", [Key.Right] = "Right arrow",
    };

    static readonly Dictionary<Key, string> PortugueseNames = new()
    {
        [Key.Space] = "Espaço", [Key.Escape] = "Esc", [Key.LeftShift] = "Shift esq.", [Key.RightShift] = "Shift dir.",
        [Key.LeftControl] = "Ctrl esq.", [Key.RightControl] = "Ctrl dir.", [Key.LeftAlt] = "Alt esq.", [Key.RightAlt] = "Alt dir.",
        [Key.Up] = "Seta p/ cima", [Key.Down] = "Seta p/ baixo", [Key.Left] = "Seta esq.", [Key.Right] = "Seta dir.",
    };
}
