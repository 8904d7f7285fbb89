using Raylib_cs;
using SchoolDay.Desktop.Host;
using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Input;

/// <summary>
/// Reads the keyboard, the mouse and a gamepad into the snapshot of the coming frame, and makes the
/// cursor what the game asked for. The mouse is the finger: its left button holds the pointer, at its
/// position mapped through the letterbox into canvas units.
/// </summary>
public sealed class DeviceInput(Bindings bindings, bool touchPlatform)
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    readonly GamepadInput gamepad = new();
    readonly CursorControl cursor = new();

    /// <summary>
    /// Fills <paramref name="next"/> for the coming frame. With <paramref name="pointerTaken"/> the host has
    /// used the mouse button itself (an advert took the click), and the game sees no pointer press.
    /// </summary>
    public void Read(InputState input, Letterbox letterbox, bool pointerTaken, float unscaledDelta)
    {
        var next = input.Next;
        cursor.Apply(input.Cursor);
        ReadKeyboard(next);
        ReadMouse(next, letterbox, pointerTaken || cursor.Locked);
        gamepad.Read(next, touchPlatform, unscaledDelta);
    }

    void ReadKeyboard(InputSnapshot next)
    {
        Array.Clear(next.KeysHeld);
        next.ButtonsHeld.Clear();
        foreach (var key in AllKeys)
        {
            if (key == Key.None) continue;
            var raylibKey = KeyboardMap.ToRaylib(key);
            if (Raylib.IsKeyDown(raylibKey)) next.Hold(key);
            if (Raylib.IsKeyPressed(raylibKey)) next.KeysPressed.Add(key);
        }
        bindings.ApplyTo(next);
        next.AnalogHorizontal = next.AnalogVertical = 0f;
        next.Joystick = null;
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
