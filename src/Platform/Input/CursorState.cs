namespace SchoolDay.Platform.Input;

/// <summary>The mouse cursor as the game wants it: locked to the window (turning the camera) and shown or hidden.</summary>
public sealed class CursorState
{
    public bool Locked { get; set; }
    public bool Visible { get; set; } = true;
}
