using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// The one conversion from the engine's colours to raylib's (each channel rounded to the nearest of 256 steps),
/// and small adjustments on raylib's.
/// </summary>
internal static class Palette
{
    /// <summary>The colour as raylib takes it, its alpha scaled by <paramref name="alpha"/>.</summary>
    public static Color Of(ColorRgba color, float alpha = 1f) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A * alpha));

    public static Vector3 Rgb(ColorRgba color) => new(color.R, color.G, color.B);

    public static Color Shade(Color color, float factor) =>
        new(Byte(color.R / 255f * factor), Byte(color.G / 255f * factor), Byte(color.B / 255f * factor), color.A);

    public static Color Mix(Color a, Color b, float t) => new(
        Byte((a.R + (b.R - a.R) * t) / 255f), Byte((a.G + (b.G - a.G) * t) / 255f),
        Byte((a.B + (b.B - a.B) * t) / 255f), Byte((a.A + (b.A - a.A) * t) / 255f));

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 gives 128, and 1.2 (306.5) is held at 255
    /// instead of wrapping.
    /// </summary>
    static byte Byte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
