using Raylib_cs;
using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Input;

/// <summary>Keeps the system cursor as the game wants it, calling Raylib only when that changes.</summary>
public sealed class CursorControl
{
    bool? visible;

    public bool Locked { get; private set; }

    public void Apply(CursorState wanted)
    {
        if (wanted.Locked != Locked)
        {
            Locked = wanted.Locked;
            if (Locked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            visible = Locked ? false : null;
        }
        if (Locked || wanted.Visible == visible) return;
        visible = wanted.Visible;
        if (wanted.Visible) Raylib.ShowCursor();
        else Raylib.HideCursor();
    }
}
