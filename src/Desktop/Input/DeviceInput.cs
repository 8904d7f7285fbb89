using Raylib_cs;
using SchoolDay.Desktop.Host;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Settings;

namespace SchoolDay.Desktop.Input;

/// <summary>
/// Reads the keyboard, the mouse and a gamepad into the snapshot of the coming frame, and makes the
/// cursor what the game asked for. The keyboard's keys go through the player's bindings (unless the
/// interface waits for a key to bind); the mouse is the finger: its left button holds the pointer, at its
/// position mapped through the letterbox into canvas units; mouse and right-stick look follow the
/// sensitivity and the inverted look of the settings.
/// </summary>
public sealed class DeviceInput(SettingsFollower settings, bool touchPlatform)
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    readonly GamepadInput gamepad = new();
    readonly CursorControl cursor = new();
    readonly bool[] keysDown = new bool[AllKeys.Length];
    readonly HashSet<Key> keysWent = [];

    /// <summary>
    /// Fills <paramref name="next"/> for the coming frame. With <paramref name="pointerTaken"/> the host has
    /// used the mouse button itself (an advert took the click), and the game sees no pointer press.
    /// </summary>
    public void Read(InputState input, Letterbox letterbox, bool pointerTaken, float unscaledDelta)
    {
        var next = input.Next;
        next.WindowUnfocused = !Raylib.IsWindowFocused();
        cursor.Apply(input.Cursor);
        ReadKeyboard(next, input.CapturingKey);
        var look = settings.Current;
        var mouseBefore = next.MouseDelta;
        ReadMouse(next, letterbox, pointerTaken || cursor.Locked);
        gamepad.Read(next, touchPlatform, unscaledDelta);
        var turn = (next.MouseDelta - mouseBefore) * look.MouseSensitivity;
        next.MouseDelta = mouseBefore + (look.InvertY ? turn with { Y = -turn.Y } : turn);
    }

    void ReadKeyboard(InputSnapshot next, bool capturing)
    {
        Array.Clear(next.KeysHeld);
        next.ButtonsHeld.Clear();
        keysWent.Clear();
        foreach (var key in AllKeys)
        {
            if (key == Key.None) continue;
            var raylibKey = KeyboardMap.ToRaylib(key);
            keysDown[(int)key] = Raylib.IsKeyDown(raylibKey);
            if (Raylib.IsKeyPressed(raylibKey)) keysWent.Add(key);
        }
        if (capturing) PassAsTheyAre(next);
        else settings.Keys.Translate(keysDown, keysWent, next, settings.Current.RunMode == "hold");
        next.AnalogHorizontal = next.AnalogVertical = 0f;
        next.Joystick = null;
    }

    void PassAsTheyAre(InputSnapshot next)
    {
        for (int i = 1; i < keysDown.Length; i++)
            if (keysDown[i]) next.Hold((Key)i);
        foreach (var key in keysWent) next.KeysPressed.Add(key);
    }

    // While the cursor is locked the mouse turns the camera and clicks nothing.
    void ReadMouse(InputSnapshot next, Letterbox letterbox, bool pointerOff)
    {
        next.PointerPosition = letterbox.ToCanvas(Raylib.GetMousePosition());
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        next.PointerHeld = !pointerOff && down;
        // A click quicker than a frame is seen as pressed and already up: it still counts.
        if (!pointerOff && pressed && !down) next.PointerClicked = true;
        if (cursor.Locked)
        {
            var delta = Raylib.GetMouseDelta();
            next.MouseDelta += new Vector2(delta.X, -delta.Y);
        }
    }
}
