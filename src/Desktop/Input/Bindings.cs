using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Services;

namespace SchoolDay.Desktop.Input;

/// <summary>
/// The keys that work the game's virtual buttons on a desktop. Each can be rebound in the preferences under
/// "binding.&lt;button&gt;" with a key name ("E", "Space", "Left Shift"); a value that is not a key keeps the
/// default and says so in the log. Keys the game reads directly (movement, run, crouch, farewell, phone,
/// pause) are not bindings.
/// </summary>
public sealed class Bindings
{
    public const string PreferencePrefix = "binding.";

    public static readonly IReadOnlyList<Binding> Defaults =
    [
        new("Interact", Key.E),
        new("Kill", Key.F),
        new("Talk", Key.T),
        new("Drop", Key.G),
        new("Carry", Key.R),
        new("CarryDrop", Key.X),
        new("Cell", Key.P),
        new("Jump", Key.Space),
    ];

    readonly Binding[] all;

    Bindings(Binding[] all) => this.all = all;

    public Key KeyOf(string button)
    {
        foreach (var binding in all)
            if (binding.Button == button) return binding.Key;
        return Key.None;
    }

    /// <summary>Holds and presses the bound buttons of the keys held and pressed in the snapshot.</summary>
    public void ApplyTo(InputSnapshot next)
    {
        foreach (var binding in all)
        {
            if (next.KeysHeld[(int)binding.Key]) next.ButtonsHeld.Add(binding.Button);
            if (next.KeysPressed.Contains(binding.Key)) next.ButtonsPressed.Add(binding.Button);
        }
    }

    public static Bindings Read(Preferences preferences, DebugLog log)
    {
        var all = new Binding[Defaults.Count];
        for (int i = 0; i < all.Length; i++)
            all[i] = ReadOne(Defaults[i], preferences, log);
        return new Bindings(all);
    }

    static Binding ReadOne(Binding fallback, Preferences preferences, DebugLog log)
    {
        string key = PreferencePrefix + fallback.Button;
        if (!preferences.HasKey(key)) return fallback;
        string stored = preferences.GetString(key);
        if (KeyNames.TryParse(stored, out var bound) && bound != Key.None) return fallback with { Key = bound };
        log.Write($"Preferences: {key} = '{stored}' is not a key; {fallback.Key} is used");
        return fallback;
    }
}
