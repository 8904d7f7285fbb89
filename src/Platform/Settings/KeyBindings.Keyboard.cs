using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.Settings;

// From the keys a keyboard has down to the keys and buttons the game reads.
public sealed partial class KeyBindings
{
    /// <summary>
    /// Adds to <paramref name="next"/> what the physical keys held and pressed mean: a bound key works its action
    /// (the game key it stands for, or its virtual button); a key the game reads itself whose action moved to
    /// another key does nothing; any other key is itself. Escape and Alt are always themselves too: the way back
    /// of every menu, and the window's Alt+Enter. With <paramref name="holdToRun"/>, the run key held counts as pressed in every frame, so she runs
    /// whenever she walks with it down instead of only when it goes down while she walks.
    /// </summary>
    public void Translate(bool[] held, HashSet<Key> pressed, InputSnapshot next, bool holdToRun)
    {
        for (int i = 1; i < held.Length; i++)
        {
            var key = (Key)i;
            bool down = held[i], went = pressed.Contains(key);
            if (!down && !went) continue;
            int index = Array.IndexOf(keys, key);
            if (index >= 0) Work(Actions[index], down, went || (holdToRun && Actions[index].Name == "Run"), next);
            if (IsAlsoItself(key, index)) Pass(key, down, went, next);
        }
    }

    static void Work(KeyAction action, bool down, bool went, InputSnapshot next)
    {
        if (action.Button is { } button)
        {
            if (down) next.ButtonsHeld.Add(button);
            if (went) next.ButtonsPressed.Add(button);
        }
        else Pass(action.GameKey, down, went, next);
    }

    static void Pass(Key key, bool down, bool went, InputSnapshot next)
    {
        if (down) next.Hold(key);
        if (went) next.KeysPressed.Add(key);
    }

    // An unbound key is itself unless it was a game key whose action moved away. Escape is every menu's way back,
    // and Alt makes Alt+Enter the window's full-screen chord, whatever they are bound to.
    static bool IsAlsoItself(Key key, int index)
    {
        bool always = key is Key.Escape or Key.LeftAlt or Key.RightAlt;
        return index < 0 ? always || !IsGameKeyMovedAway(key) : always && Actions[index].GameKey != key;
    }

    static bool IsGameKeyMovedAway(Key key)
    {
        foreach (var action in Actions)
            if (action.GameKey == key) return true;
        return false;
    }
}
