namespace SchoolDay.Platform.Input;

/// <summary>
/// What the pad's buttons do in play: most work a virtual button ("Interact"), some a keyboard key the game
/// reads directly (Start is Escape, the pause). While the interface has controls to move between (a menu is
/// up) the face buttons and the d-pad belong to it instead, and only Start keeps its meaning, so a B that
/// goes back in a menu never kills and a d-pad that moves the focus never phones.
/// </summary>
public static class GamepadMap
{
    public readonly record struct Use(PadButton Pad, string? Button, Key Key);

    static readonly Use[] inPlay =
    [
        new(PadButton.A, "Interact", Key.None),
        new(PadButton.B, "Kill", Key.None),
        new(PadButton.Y, "Talk", Key.None),
        new(PadButton.X, "Carry", Key.None),
        new(PadButton.LeftBumper, "Drop", Key.None),
        new(PadButton.RightBumper, "Cell", Key.None),
        new(PadButton.RightTrigger, "CarryDrop", Key.None),
        new(PadButton.Down, "Jump", Key.None),
        new(PadButton.Start, null, Key.Escape),
        new(PadButton.LeftStick, null, Key.LeftShift),
        new(PadButton.RightStick, null, Key.C),
        new(PadButton.Left, null, Key.Q),
        new(PadButton.Up, null, Key.LeftControl),
    ];

    public static IReadOnlyList<Use> InPlay => inPlay;

    /// <summary>The pad button that works a virtual button, for the interface's hints; null when none does.</summary>
    public static PadButton? ForButton(string button)
    {
        foreach (var use in inPlay)
            if (use.Button == button) return use.Pad;
        return null;
    }

    /// <summary>The pad button that works a keyboard key (Start for Escape); null when none does.</summary>
    public static PadButton? ForKey(Key key)
    {
        foreach (var use in inPlay)
            if (use.Button is null && use.Key == key) return use.Pad;
        return null;
    }

    /// <summary>Adds to a frame's input the buttons and keys its held and pressed pad buttons work.</summary>
    internal static void Apply(InputSnapshot frame, bool onInterface)
    {
        foreach (var use in inPlay)
        {
            if (onInterface && use.Pad != PadButton.Start) continue;
            bool held = frame.PadHeld[(int)use.Pad], pressed = frame.PadPressed.Contains(use.Pad);
            if (!held && !pressed) continue;
            if (use.Button is { } button) Work(frame.ButtonsHeld, frame.ButtonsPressed, button, pressed);
            else Work(frame, use.Key, pressed);
        }
    }

    static void Work(HashSet<string> held, HashSet<string> pressedSet, string button, bool pressed)
    {
        held.Add(button);
        if (pressed) pressedSet.Add(button);
    }

    static void Work(InputSnapshot frame, Key key, bool pressed)
    {
        frame.Hold(key);
        if (pressed) frame.KeysPressed.Add(key);
    }
}
