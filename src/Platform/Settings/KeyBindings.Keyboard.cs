using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.Settings;

// From the keys a keyboard has down to the keys and buttons the game reads.
public sealed partial class KeyBindings
{
    /// <summary>
    /// Adds to <paramref name="next"/> what the physical keys held and pressed mean: a bound key works its action
    /// (the game key it stands for, or its virtual button); a key the game reads itself whose action moved to
    /// another key does nothing; any other key is itself. Escape is always itself too, the way back of every
    /// menu. With <paramref name="holdToRun"/>, the run key held counts as pressed in every frame, so she runs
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
            if ((index < 0 && !IsGameKeyMovedAway(key)) || (key == Key.Escape && Actions[index].GameKey != Key.Escape))
                Pass(key, down, went, next);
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

    static bool IsGameKeyMovedAway(Key key)
    {
        foreach (var action in Actions)
            if (action.GameKey == key) return true;
        return false;
    }
}
