namespace SchoolDay.Platform.Input;

/// <summary>
/// The input of the current frame as the game reads it: virtual buttons and keys by name, keyboard keys,
/// raw and smoothed axes, mouse axes, the pointer and the cursor. It changes only at the start of a frame,
/// when the host's snapshot becomes current, so every component of a frame sees the same input.
/// </summary>
public sealed class InputState
{
    // Smoothed axes move toward a held direction at this rate and fall back to 0 at the gravity rate,
    // in units per real second; a reversal snaps through 0 first, as players expect of keyboard movement.
    public const float AxisSensitivity = 3f;
    public const float AxisGravity = 3f;

    // A pixel of mouse movement is a tenth of an axis unit, so camera speeds read naturally.
    public const float MouseAxisPerPixel = 0.1f;

    InputSnapshot current = new();
    InputSnapshot previous = new();
    readonly InputSnapshot pending = new();
    // Swapped each frame rather than copied: copying into an emptied set allocates its storage anew.
    HashSet<string> touchedButtons = [];
    HashSet<string> touchedButtonsBefore = [];
    HashSet<string> touchedKeys = [];
    HashSet<string> touchedKeysBefore = [];
    float smoothHorizontal, smoothVertical;
    bool enterTakenByChord;

    public CursorState Cursor { get; } = new();

    /// <summary>The interface has controls to move between, so the pad's face buttons and d-pad work it rather
    /// than the game (<see cref="GamepadMap"/>); the interface sets it each frame for the next.</summary>
    public bool PadOnInterface { get; internal set; }

    /// <summary>The interface is waiting for a key to bind: the host passes the keyboard's keys as they are, and
    /// the focus and the buttons' keys stand aside until it has one.</summary>
    public bool CapturingKey { get; set; }

    /// <summary>
    /// Alt+Enter went down this frame: the window's own chord for full screen. That Enter is the window's, not
    /// the game's: while it stays down no component sees it, so it neither confirms the focused control nor
    /// clicks a button whose key it is.
    /// </summary>
    public bool FullScreenChordPressed { get; private set; }

    /// <summary>The first key (in the order of <see cref="Key"/>) pressed this frame, or None.</summary>
    public Key FirstKeyPressed()
    {
        for (int i = 1; i < current.KeysHeld.Length; i++)
            if (KeyPressed((Key)i)) return (Key)i;
        return Key.None;
    }

    /// <summary>The last device used was a gamepad (a button, or a stick off centre), not the keyboard or the
    /// pointer: the interface then shows the pad's buttons in its hints.</summary>
    public bool UsingPad { get; private set; }

    /// <summary>The snapshot the host fills for the next frame.</summary>
    public InputSnapshot Next => pending;

    public bool ButtonPressed(string name) =>
        current.ButtonsPressed.Contains(name)
        || (ButtonHeld(name) && !previous.ButtonsHeld.Contains(name) && !touchedButtonsBefore.Contains(name));

    public bool ButtonHeld(string name) => current.ButtonsHeld.Contains(name) || touchedButtons.Contains(name);

    /// <summary>An on-screen key or the keyboard key of the same name, pressed this frame.</summary>
    public bool VirtualKeyPressed(string name) =>
        (KeyNames.TryParse(name, out var key) && KeyPressed(key))
        || (OnScreenKeyHeld(name) && !previous.VirtualKeysHeld.Contains(name) && !touchedKeysBefore.Contains(name));

    public bool VirtualKeyHeld(string name) =>
        (KeyNames.TryParse(name, out var key) && KeyHeld(key)) || OnScreenKeyHeld(name);

    bool OnScreenKeyHeld(string name) => current.VirtualKeysHeld.Contains(name) || touchedKeys.Contains(name);

    public bool KeyHeld(Key key) => current.KeysHeld[(int)key];

    public bool KeyPressed(Key key) =>
        current.KeysPressed.Contains(key) || (current.KeysHeld[(int)key] && !previous.KeysHeld[(int)key]);

    public bool KeyReleased(Key key) => !current.KeysHeld[(int)key] && previous.KeysHeld[(int)key];

    public bool PadHeld(PadButton button) => current.PadHeld[(int)button];

    public bool PadPressed(PadButton button) =>
        current.PadPressed.Contains(button) || (current.PadHeld[(int)button] && !previous.PadHeld[(int)button]);

    /// <summary>An axis as -1..1 with no smoothing: "Horizontal", "Vertical", "Mouse X" or "Mouse Y".</summary>
    public float AxisRaw(string name) => name switch
    {
        InputAxes.Horizontal => RawHorizontal,
        InputAxes.Vertical => RawVertical,
        InputAxes.MouseX => current.MouseDelta.X * MouseAxisPerPixel,
        InputAxes.MouseY => current.MouseDelta.Y * MouseAxisPerPixel,
        _ => 0f,
    };

    /// <summary>An axis eased toward its raw value by the sensitivity and back to 0 by the gravity.</summary>
    public float Axis(string name) => name switch
    {
        InputAxes.Horizontal => smoothHorizontal,
        InputAxes.Vertical => smoothVertical,
        _ => AxisRaw(name),
    };

    public Vector2 PointerPosition => current.PointerPosition;
    public bool PointerHeld => current.PointerHeld;

    /// <summary>The window has lost the keyboard's focus to another program (see <see cref="InputSnapshot.WindowUnfocused"/>).</summary>
    public bool WindowUnfocused => current.WindowUnfocused;
    public bool PointerPressed => current.PointerClicked || (current.PointerHeld && !previous.PointerHeld);
    public bool PointerReleased => current.PointerClicked || (!current.PointerHeld && previous.PointerHeld);
    public Vector2? JoystickOverride => current.Joystick;
    public Vector2 MouseDelta => current.MouseDelta;

    float RawHorizontal => Math.Clamp(KeyAxis(Key.D, Key.Right, Key.A, Key.Left) + current.AnalogHorizontal, -1f, 1f);
    float RawVertical => Math.Clamp(KeyAxis(Key.W, Key.Up, Key.S, Key.Down) + current.AnalogVertical, -1f, 1f);

    float KeyAxis(Key plus, Key plusAlt, Key minus, Key minusAlt) =>
        (KeyHeld(plus) || KeyHeld(plusAlt) ? 1f : 0f) - (KeyHeld(minus) || KeyHeld(minusAlt) ? 1f : 0f);

    /// <summary>An on-screen button under a touch: held while touched, pressed on the frame the touch began.</summary>
    internal void Touch(string name) => touchedButtons.Add(name);

    /// <summary>An on-screen key ("Q") under a touch, held and pressed like <see cref="Touch"/>.</summary>
    internal void TouchKey(string name) => touchedKeys.Add(name);

    /// <summary>Makes the pending snapshot current and clears it for the host's next frame.</summary>
    internal void BeginFrame(float unscaledDelta)
    {
        (previous, current) = (current, previous);
        pending.CopyTo(current);
        GamepadMap.Apply(current, PadOnInterface);
        pending.ButtonsPressed.Clear();
        pending.KeysPressed.Clear();
        pending.PadPressed.Clear();
        pending.PointerClicked = false;
        pending.MouseDelta = default;
        (touchedButtonsBefore, touchedButtons) = (touchedButtons, touchedButtonsBefore);
        touchedButtons.Clear();
        (touchedKeysBefore, touchedKeys) = (touchedKeys, touchedKeysBefore);
        touchedKeys.Clear();
        TakeFullScreenChord();
        FollowDevice();
        smoothHorizontal = Smooth(smoothHorizontal, RawHorizontal, unscaledDelta);
        smoothVertical = Smooth(smoothVertical, RawVertical, unscaledDelta);
    }

    void TakeFullScreenChord()
    {
        int enter = (int)Key.Enter;
        if (!current.KeysHeld[enter] && !current.KeysPressed.Contains(Key.Enter)) enterTakenByChord = false;
        bool alt = current.KeysHeld[(int)Key.LeftAlt] || current.KeysHeld[(int)Key.RightAlt];
        FullScreenChordPressed = !enterTakenByChord && alt && KeyPressed(Key.Enter);
        enterTakenByChord |= FullScreenChordPressed;
        if (!enterTakenByChord) return;
        current.KeysHeld[enter] = false;
        current.KeysPressed.Remove(Key.Enter);
    }

    void FollowDevice()
    {
        if (current.PadMoved || current.PadPressed.Count > 0 || AnyNewlyHeld(current.PadHeld, previous.PadHeld)) UsingPad = true;
        else if (current.KeysPressed.Count > 0 || AnyNewlyHeld(current.KeysHeld, previous.KeysHeld) || PointerPressed
                 || current.PointerPosition != previous.PointerPosition) UsingPad = false;
    }

    static bool AnyNewlyHeld(bool[] now, bool[] before)
    {
        for (int i = 0; i < now.Length; i++)
            if (now[i] && !before[i]) return true;
        return false;
    }

    static float Smooth(float value, float target, float delta)
    {
        if (target == 0f) return MoveToward(value, 0f, AxisGravity * delta);
        if (MathF.Sign(value) != 0 && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
        return MoveToward(value, target, AxisSensitivity * delta);
    }

    static float MoveToward(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);
}
