using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Settings;

/// <summary>
/// The keyboard's bindings: one key for each <see cref="KeyAction"/>, stored at once under "binding.&lt;action&gt;"
/// as a key name. A key is never bound twice, Escape only ever to the pause (it cancels a rebinding), and a
/// stored value that is not a key, or a key another action holds, gives the default with one log line.
/// </summary>
public sealed partial class KeyBindings
{
    public const string PreferencePrefix = "binding.";

    public static readonly IReadOnlyList<KeyAction> Actions =
    [
        new("MoveForward", Key.W, GameKey: Key.W),
        new("MoveBack", Key.S, GameKey: Key.S),
        new("MoveLeft", Key.A, GameKey: Key.A),
        new("MoveRight", Key.D, GameKey: Key.D),
        new("Run", Key.LeftShift, GameKey: Key.LeftShift),
        new("Crouch", Key.C, GameKey: Key.C),
        new("Jump", Key.Space, Button: "Jump"),
        new("Interact", Key.E, Button: "Interact"),
        new("Kill", Key.F, Button: "Kill"),
        new("Talk", Key.T, Button: "Talk"),
        new("Farewell", Key.Q, GameKey: Key.Q),
        new("Drop", Key.G, Button: "Drop"),
        new("Carry", Key.R, Button: "Carry"),
        new("CarryDrop", Key.X, Button: "CarryDrop"),
        new("Phone", Key.LeftControl, GameKey: Key.LeftControl),
        new("Cell", Key.P, Button: "Cell"),
        new("Pause", Key.Escape, GameKey: Key.Escape),
    ];

    readonly Preferences preferences;
    readonly Key[] keys = new Key[Actions.Count];

    KeyBindings(Preferences preferences) => this.preferences = preferences;

    /// <summary>The bindings stored in the preferences; bad stored values are replaced by defaults, each with a log line.</summary>
    public static KeyBindings Read(Preferences preferences, DebugLog log)
    {
        var bindings = new KeyBindings(preferences);
        for (int i = 0; i < Actions.Count; i++)
            bindings.keys[i] = bindings.ReadOne(i, log);
        return bindings;
    }

    public static KeyAction? ActionNamed(string name)
    {
        foreach (var action in Actions)
            if (action.Name == name) return action;
        return null;
    }

    public Key KeyOf(string action) => IndexOf(action) is >= 0 and var i ? keys[i] : Key.None;

    /// <summary>The key that works a virtual button ("Interact"), for the interface's hints; None when none does.</summary>
    public Key KeyOfButton(string button)
    {
        for (int i = 0; i < Actions.Count; i++)
            if (Actions[i].Button == button) return keys[i];
        return Key.None;
    }

    /// <summary>The action a key is bound to, or null.</summary>
    public KeyAction? ActionOf(Key key)
    {
        int index = Array.IndexOf(keys, key);
        return index >= 0 ? Actions[index] : null;
    }

    /// <summary>Binds a key to an action as a player pressing it would: Escape cancels, a key in use is refused.</summary>
    public RebindOutcome Rebind(string action, Key key, out KeyAction? holder)
    {
        holder = null;
        int index = IndexOf(action);
        if (index < 0) throw new ArgumentException($"no action '{action}'");
        if (key == Key.Escape && Actions[index].Name != "Pause") return RebindOutcome.Cancelled;
        holder = ActionOf(key);
        if (holder is not null && holder != Actions[index]) return RebindOutcome.Taken;
        holder = null;
        Store(index, key);
        return RebindOutcome.Bound;
    }

    public void ResetToDefaults()
    {
        for (int i = 0; i < Actions.Count; i++) Store(i, Actions[i].DefaultKey);
    }

    void Store(int index, Key key)
    {
        keys[index] = key;
        preferences.SetString(Actions[index].PreferenceKey, key.ToString());
    }

    static int IndexOf(string action)
    {
        for (int i = 0; i < Actions.Count; i++)
            if (Actions[i].Name == action) return i;
        return -1;
    }

    Key ReadOne(int index, DebugLog log)
    {
        var action = Actions[index];
        if (!preferences.HasKey(action.PreferenceKey)) return action.DefaultKey;
        string stored = preferences.GetString(action.PreferenceKey, "\0");
        string? problem = !KeyNames.TryParse(stored, out var key) || key == Key.None ? "is not a key"
            : Array.IndexOf(keys, key, 0, index) is >= 0 and var other ? $"is already {Actions[other].Name}'s key"
            : key == Key.Escape && action.Name != "Pause" ? "is the pause's key"
            : null;
        if (problem is null) return key;
        string shown = stored == "\0" ? "a value of another type" : $"'{stored}'";
        log.Write($"Preferences: {action.PreferenceKey} = {shown} {problem}; {action.DefaultKey} is used");
        preferences.SetString(action.PreferenceKey, action.DefaultKey.ToString());
        return action.DefaultKey;
    }
}
