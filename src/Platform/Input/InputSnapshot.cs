namespace SchoolDay.Platform.Input;

/// <summary>
/// Everything the host read from its devices for one frame: held keys, held virtual buttons, analog axes,
/// the mouse and the pointer. The host fills one snapshot per frame and hands it to <see cref="InputState"/>;
/// presses and releases are found by comparing it with the previous frame.
/// </summary>
public sealed class InputSnapshot
{
    public bool[] KeysHeld { get; } = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Virtual buttons ("Interact", "Kill") held by a device binding or a script.</summary>
    public HashSet<string> ButtonsHeld { get; } = [];

    /// <summary>Virtual buttons pressed this frame even if they were also held in the previous one.</summary>
    public HashSet<string> ButtonsPressed { get; } = [];

    /// <summary>On-screen keys ("E", "Q", "C") held; they answer together with the keyboard key of that name.</summary>
    public HashSet<string> VirtualKeysHeld { get; } = [];

    /// <summary>Keys pressed this frame even if they were also held in the previous one.</summary>
    public HashSet<Key> KeysPressed { get; } = [];

    /// <summary>Gamepad buttons held, indexed by <see cref="PadButton"/>.</summary>
    public bool[] PadHeld { get; } = new bool[Enum.GetValues<PadButton>().Length];

    /// <summary>Gamepad buttons pressed this frame even if they were also held in the previous one.</summary>
    public HashSet<PadButton> PadPressed { get; } = [];

    /// <summary>A gamepad's stick was off centre: the pad is the device in use, as a button press would say.</summary>
    public bool PadMoved { get; set; }

    /// <summary>Analog movement from a gamepad stick or a script, -1..1, added to the keyboard's axes.</summary>
    public float AnalogHorizontal { get; set; }
    public float AnalogVertical { get; set; }

    /// <summary>Mouse movement this frame in pixels.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>The pointer (mouse or touch) in canvas units of the 1280x720 reference, and whether it is down.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }

    /// <summary>A complete click (down and up) at the pointer position within this frame, as scripts send it.</summary>
    public bool PointerClicked { get; set; }

    /// <summary>A joystick value given directly (script or gamepad on the touch platform), instead of dragging it.</summary>
    public Vector2? Joystick { get; set; }

    /// <summary>The program's window does not have the keyboard's focus (the player went to another window); a host without one never says so.</summary>
    public bool WindowUnfocused { get; set; }

    public void Hold(Key key) => KeysHeld[(int)key] = true;
    public void Hold(PadButton button) => PadHeld[(int)button] = true;

    /// <summary>Lets go of every key, button, axis and the joystick: the state of a frame that no device reads.</summary>
    public void ReleaseHeld()
    {
        Array.Clear(KeysHeld);
        Array.Clear(PadHeld);
        PadMoved = false;
        ButtonsHeld.Clear();
        AnalogHorizontal = AnalogVertical = 0;
        MouseDelta = default;
        Joystick = null;
    }

    public void Clear()
    {
        Array.Clear(KeysHeld);
        Array.Clear(PadHeld);
        PadPressed.Clear();
        PadMoved = false;
        ButtonsHeld.Clear();
        ButtonsPressed.Clear();
        VirtualKeysHeld.Clear();
        KeysPressed.Clear();
        AnalogHorizontal = AnalogVertical = 0;
        MouseDelta = default;
        PointerHeld = PointerClicked = false;
        Joystick = null;
        WindowUnfocused = false;
    }

    public void CopyTo(InputSnapshot other)
    {
        Array.Copy(KeysHeld, other.KeysHeld, KeysHeld.Length);
        Replace(other.ButtonsHeld, ButtonsHeld);
        Replace(other.ButtonsPressed, ButtonsPressed);
        Replace(other.VirtualKeysHeld, VirtualKeysHeld);
        other.KeysPressed.Clear();
        foreach (var key in KeysPressed) other.KeysPressed.Add(key);
        Array.Copy(PadHeld, other.PadHeld, PadHeld.Length);
        other.PadPressed.Clear();
        foreach (var button in PadPressed) other.PadPressed.Add(button);
        other.PadMoved = PadMoved;
        other.AnalogHorizontal = AnalogHorizontal;
        other.AnalogVertical = AnalogVertical;
        other.MouseDelta = MouseDelta;
        other.PointerPosition = PointerPosition;
        other.PointerHeld = PointerHeld;
        other.PointerClicked = PointerClicked;
        other.Joystick = Joystick;
        other.WindowUnfocused = WindowUnfocused;
    }

    static void Replace(HashSet<string> target, HashSet<string> source)
    {
        target.Clear();
        foreach (var item in source) target.Add(item);
    }
}
