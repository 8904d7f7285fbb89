using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Interface;

/// <summary>The interface's own palette and the colour arithmetic its painters share.</summary>
public static class Paint
{
    /// <summary>Panels: dark and semi-transparent.</summary>
    public static readonly ColorRgba Panel = new(0.08f, 0.08f, 0.12f, 0.72f);

    /// <summary>The accent of switches, slider fills and selected rows.</summary>
    public static readonly ColorRgba Accent = new(0.96f, 0.42f, 0.66f);

    public static readonly ColorRgba Shadow = new(0f, 0f, 0f, 0.65f);
    public static readonly ColorRgba Track = new(0.35f, 0.35f, 0.42f, 0.9f);

    /// <summary>The colour moved toward white (positive) or black (negative) by an amount 0..1.</summary>
    public static ColorRgba Shade(ColorRgba color, float amount) => amount >= 0f
        ? ColorRgba.Lerp(color, ColorRgba.White.WithAlpha(color.A), amount)
        : ColorRgba.Lerp(color, ColorRgba.Black.WithAlpha(color.A), -amount);

    public static ColorRgba Times(ColorRgba a, ColorRgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
