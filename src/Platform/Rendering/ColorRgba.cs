/*
 * Holds a colour as four floats, with a few fixed colours, a hex parser and helpers that return
 * new values, leaving the source unchanged.
 */
namespace SchoolDay.Platform.Rendering;

/// <summary>A colour as red, green, blue and alpha, each 0..1.</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A = 1f)
{
    public static readonly ColorRgba White = new(1, 1, 1);
    public static readonly ColorRgba Black = new(0, 0, 0);
    public static readonly ColorRgba Red = new(1, 0, 0);
    public static readonly ColorRgba Green = new(0, 1, 0);
    public static readonly ColorRgba Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(string text, out ColorRgba color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out uint value)) return false;
        // Six digits lack alpha, so they move up a byte and gain a full one: FF8000 becomes
        // FF8000FF, and one unpacking serves both lengths.
        if (text.Length == 7) value = (value << 8) | 0xFF;
        color = new ColorRgba(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }

    public ColorRgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Blends each channel, alpha included, in a straight line; t is not clamped, so values outside
    /// 0..1 extrapolate.
    /// </summary>
    public static ColorRgba Lerp(ColorRgba a, ColorRgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
