using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>A line or block of text drawn in its element's rectangle, white with a soft shadow by default.</summary>
public sealed class TextLabel : Component
{
    string text = "";

    /// <summary>
    /// The text shown. Game steps write the same text every frame; an equal string keeps the one already
    /// held, so the host can cache what it drew by reference.
    /// </summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (!string.Equals(text, value, StringComparison.Ordinal)) text = value;
        }
    }

    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>In reference pixels; the host never draws below 20 (letters about 18 px tall) at 1280x720.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Middle;
    public bool Shadow { get; set; } = true;
}
