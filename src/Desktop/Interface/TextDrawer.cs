/*
 * Lays out text once per owner and slot, then draws the cached lines into a box. Callers ask
 * Layout for a TextLayout first and pass it to Draw, which sends it through DrawLines once, or
 * twice when there is a shadow. Measuring and drawing both take the font and spacing for the same
 * pixel size, so line widths agree with what appears.
 */
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Interface;

/// <summary>
/// Draws text in boxes with alignment, wrapping and a soft shadow. Layouts are cached per owner (a label,
/// a drop-down row) and rebuilt only when their text, size or width changes.
/// </summary>
public sealed class TextDrawer(UiFonts fonts, Brush brush)
{
    const float LineSpacing = 1.2f;

    /// <summary>
    /// The key holds the owner itself, so an owner stays in memory until Clear is called.
    /// </summary>
    readonly Dictionary<(object Owner, int Slot), TextLayout> cache = [];

    /// <summary>Forgets every layout; the owners of a finished scene are gone.</summary>
    public void Clear() => cache.Clear();

    /// <summary>
    /// Returns the same object for the same owner and slot, rebuilt in place. Draw it before asking
    /// again with other text, and give each text of one owner its own slot.
    /// </summary>
    public TextLayout Layout(object owner, int slot, string text, float pixelSize, float maxWidth)
    {
        if (!cache.TryGetValue((owner, slot), out var layout))
        {
            layout = new TextLayout();
            cache.Add((owner, slot), layout);
        }
        if (!layout.Matches(text, pixelSize, maxWidth))
            layout.Build(text, pixelSize, maxWidth, new FontWidths(fonts.For(pixelSize), pixelSize, fonts.Spacing(pixelSize)));
        return layout;
    }

    public void Draw(TextLayout layout, Rectangle box, TextAlignment alignment, TextVerticalAlignment vertical,
        ColorRgba color, float alpha, bool shadow)
    {
        if (shadow)
        {
            // The offset is 7% of the text size but at least one pixel: 1.4 at size 20, and 1 at
            // size 10.
            float offset = MathF.Max(1f, layout.PixelSize * 0.07f);
            var shadowBox = new Rectangle(box.X + offset, box.Y + offset, box.Width, box.Height);
            // The shadow follows the text's own alpha, so faded text does not leave a dark copy
            // behind.
            DrawLines(layout, shadowBox, alignment, vertical, Palette.Of(Paint.Shadow, color.A * alpha));
        }
        DrawLines(layout, box, alignment, vertical, Palette.Of(color, alpha));
    }

    unsafe void DrawLines(TextLayout layout, Rectangle box, TextAlignment alignment, TextVerticalAlignment vertical, Color tint)
    {
        float size = layout.PixelSize;
        var font = fonts.For(size);
        float spacing = fonts.Spacing(size);
        float lineHeight = size * LineSpacing;
        var lines = layout.Lines;
        // The last line has no gap below it. Three lines at size 20 take 3 * 24 - 4 = 68, so in a
        // box 100 high centred text starts 16 down.
        float block = lines.Count * lineHeight - (lineHeight - size);
        float y = vertical switch
        {
            TextVerticalAlignment.Top => box.Y,
            TextVerticalAlignment.Bottom => box.Y + box.Height - block,
            _ => box.Y + (box.Height - block) / 2f,
        };
        // Pins the code points, because the native call takes a raw pointer to each line's start.
        fixed (int* codepoints = layout.Codepoints)
        {
            for (int i = 0; i < lines.Count; i++, y += lineHeight)
            {
                var line = lines[i];
                // The loop header still advances y, so an empty line keeps its height as a blank
                // row.
                if (line.Length == 0) continue;
                float x = alignment switch
                {
                    TextAlignment.Left => box.X,
                    TextAlignment.Right => box.X + box.Width - line.Width,
                    _ => box.X + (box.Width - line.Width) / 2f,
                };
                // Whole-pixel positions keep the letters from blurring between pixels.
                Raylib.DrawTextCodepoints(font, codepoints + line.Start, line.Length, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, tint);
                brush.Count();
            }
        }
    }
}
