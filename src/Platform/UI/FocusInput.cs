using SchoolDay.Platform.Input;

namespace SchoolDay.Platform.UI;

/// <summary>
/// What the keyboard and the pad ask of the focus in one frame: a step in a direction (arrows, WASD, the d-pad
/// or a stick, repeating while held), the next or previous control (Tab, Shift+Tab), confirm (Enter, A) and
/// cancel (B; Escape clicks the button it is the key of, like any button key).
/// </summary>
internal sealed class FocusInput
{
    const float FirstRepeat = 0.4f;
    const float Repeat = 0.1f;
    const float StickThreshold = 0.5f;

    Vector2 held;
    float heldFor;

    /// <summary>The step asked for this frame in canvas directions (down is +Y), or zero.</summary>
    public Vector2 Step { get; private set; }
    public int Cycle { get; private set; }
    public bool Confirm { get; private set; }
    public bool Cancel { get; private set; }
    public bool CloseList { get; private set; }

    /// <summary>Anything at all was asked: the focus then shows.</summary>
    public bool Used => Step != Vector2.Zero || Cycle != 0 || Confirm || Cancel;

    public void Read(InputState input, float unscaledDelta)
    {
        ReadStep(HeldDirection(input), unscaledDelta);
        bool shift = input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift);
        Cycle = input.KeyPressed(Key.Tab) ? (shift ? -1 : 1) : 0;
        Confirm = input.KeyPressed(Key.Enter) || input.PadPressed(PadButton.A);
        Cancel = input.PadPressed(PadButton.B);
        CloseList = Cancel || input.KeyPressed(Key.Escape);
    }

    // A new direction steps at once; one held on steps again after a pause, then at a steady rate.
    void ReadStep(Vector2 direction, float unscaledDelta)
    {
        Step = Vector2.Zero;
        if (direction != held)
        {
            held = direction;
            heldFor = 0f;
            Step = direction;
            return;
        }
        if (direction == Vector2.Zero) return;
        heldFor += unscaledDelta;
        if (heldFor < FirstRepeat) return;
        heldFor -= Repeat;
        Step = direction;
    }

    static Vector2 HeldDirection(InputState input)
    {
        float x = input.AxisRaw(InputAxes.Horizontal), y = input.AxisRaw(InputAxes.Vertical);
        if (input.PadHeld(PadButton.Left)) x = -1f;
        if (input.PadHeld(PadButton.Right)) x = 1f;
        if (input.PadHeld(PadButton.Up)) y = 1f;
        if (input.PadHeld(PadButton.Down)) y = -1f;
        if (MathF.Abs(x) < StickThreshold && MathF.Abs(y) < StickThreshold) return Vector2.Zero;
        // The game's "up" is forward; the canvas grows downward.
        return MathF.Abs(y) >= MathF.Abs(x) ? new Vector2(0f, -MathF.Sign(y)) : new Vector2(MathF.Sign(x), 0f);
    }
}
