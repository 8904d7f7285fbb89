using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.CameraRig;

/// <summary>
/// Turns the orbit camera rig on the same object by dragging: while this is live and enabled, the rig
/// takes its axes from the pointer's movement instead of its named input axes. A drag starts where the
/// pointer goes down outside the user interface and lasts while it is held; a pixel of movement counts as
/// much as a pixel of mouse movement, times <see cref="Sensitivity"/>.
/// </summary>
public sealed class TouchDragInput : Component
{
    bool dragging;
    Vector2 lastPosition;
    long lastFrame = -1;

    public float Sensitivity { get; set; } = 1f;

    /// <summary>This frame's axis values: X to the right, Y upward (the pointer's canvas Y grows downward).</summary>
    internal Vector2 Read(InputState input, long frame, Func<Vector2, bool>? overInterface)
    {
        // A drag that went unread for a frame (this or the rig switched off) ends rather than resuming with a jump.
        if (!input.PointerHeld || lastFrame != frame - 1) dragging = false;
        lastFrame = frame;
        if (!input.PointerHeld) return default;
        var position = input.PointerPosition;
        if (!dragging)
        {
            dragging = input.PointerPressed && overInterface?.Invoke(position) != true;
            lastPosition = position;
            return default;
        }
        var moved = position - lastPosition;
        lastPosition = position;
        return new Vector2(moved.X, -moved.Y) * (InputState.MouseAxisPerPixel * Sensitivity);
    }
}
