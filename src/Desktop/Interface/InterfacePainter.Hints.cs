using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Interface;

// The badges that name what works a button from the device in use, and the focus ring of the keyboard and pad.
public sealed partial class InterfacePainter
{
    static readonly ColorRgba PadA = new(0.30f, 0.72f, 0.36f);
    static readonly ColorRgba PadB = new(0.86f, 0.30f, 0.30f);
    static readonly ColorRgba PadX = new(0.28f, 0.52f, 0.90f);
    static readonly ColorRgba PadY = new(0.92f, 0.76f, 0.22f);

    /// <summary>The keyboard key a virtual button is bound to, when the host rebinds them; the scene's hint otherwise.</summary>
    public Func<string, Key>? BoundKey { get; set; }

    // With the pad in use a button shows the pad button that works it, or nothing when none does.
    Hint? HintFor(Button button)
    {
        var virtualButton = button.SceneObject.Get<VirtualButton>();
        if (world!.Input.UsingPad) return PadHint(button, virtualButton);
        if (virtualButton is { IsKey: false, InputName: var name } && BoundKey?.Invoke(name) is { } bound and not Key.None)
            return new Hint(KeyLabels.Of(bound), null);
        return button.KeyHint is { Length: > 0 } text ? new Hint(text, null) : null;
    }

    static Hint? PadHint(Button button, VirtualButton? virtualButton)
    {
        PadButton? pad = button.Key == Key.Escape ? PadButton.B
            : virtualButton is null ? null
            : virtualButton.IsKey ? (KeyNames.TryParse(virtualButton.InputName, out var key) ? GamepadMap.ForKey(key) : null)
            : GamepadMap.ForButton(virtualButton.InputName);
        return pad is { } shown ? new Hint(PadNames.Of(shown), FaceColour(shown)) : null;
    }

    static ColorRgba? FaceColour(PadButton pad) => pad switch
    {
        PadButton.A => PadA,
        PadButton.B => PadB,
        PadButton.X => PadX,
        PadButton.Y => PadY,
        _ => null,
    };

    // A badge at the button's upper right: round for one letter, a pill for longer names ("Esc", "LB").
    void DrawHint(Button button, Hint hint, Rectangle box, float alpha)
    {
        float size = TextSize(20f);
        float radius = size * 0.8f;
        var layout = text.Layout(button, 1, hint.Text, size, float.MaxValue);
        float width = MathF.Max(radius * 2f, layout.Width + size * 0.8f);
        var badge = new Rectangle(box.X + box.Width - width + radius * 0.4f, box.Y - radius * 0.4f, width, radius * 2f);
        Brush.Rounded(badge, radius, Palette.Of(hint.Face ?? Paint.Panel.WithAlpha(0.92f), alpha));
        if (hint.Face is null) Brush.RoundedOutline(badge, radius, MathF.Max(1.5f, 2f * scale.Uniform), Palette.Of(Paint.Accent, alpha));
        text.Draw(layout, badge, TextAlignment.Center, TextVerticalAlignment.Middle, ColorRgba.White, alpha, shadow: hint.Face is not null);
    }

    // A bright ring just outside the control, over a soft dark halo so it reads on light and dark alike.
    void DrawFocusRing(Rectangle box, float alpha)
    {
        float gap = 5f * scale.Uniform, thickness = MathF.Max(2f, 3f * scale.Uniform);
        var ring = Brush.Inset(box, -gap);
        float radius = MathF.Min(ring.Width, ring.Height) / 2f;
        Brush.RoundedOutline(Brush.Inset(ring, -thickness), radius + thickness, thickness * 2f, Palette.Of(Paint.Shadow, 0.5f * alpha));
        Brush.RoundedOutline(ring, radius, thickness, Palette.Of(ColorRgba.White, alpha));
    }

    readonly record struct Hint(string Text, ColorRgba? Face);
}
