using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Interface;

/// <summary>
/// The interface's shapes in target pixels: rectangles, rounded panels, pills, circles and gradients. It
/// counts what it draws, for the frame-time overlay.
/// </summary>
public sealed class Brush
{
    const int CornerSegments = 6;

    /// <summary>Reference pixels of a rounded panel's corner radius at 1280x720.</summary>
    public const float CornerRadius = 12f;

    /// <summary>Target pixels per reference pixel for sizes that must not stretch: corners, outlines.</summary>
    public float Unit { get; set; } = 1f;

    public int DrawCalls { get; private set; }

    public void BeginFrame() => DrawCalls = 0;

    public void Count() => DrawCalls++;

    public void Fill(Rectangle rect, ImageShape shape, ColorRgba color, float alpha)
    {
        var tint = Palette.Of(color, alpha);
        if (tint.A == 0) return;
        switch (shape)
        {
            case ImageShape.Rounded: Rounded(rect, CornerRadius * Unit, tint); break;
            case ImageShape.Pill: Rounded(rect, MathF.Min(rect.Width, rect.Height) / 2f, tint); break;
            case ImageShape.Circle: Circle(Centre(rect), MathF.Min(rect.Width, rect.Height) / 2f, tint); break;
            case ImageShape.Splash: Splash(rect, tint); break;
            default: Raylib.DrawRectangleRec(rect, tint); Count(); break;
        }
    }

    /// <summary>A line of <paramref name="thickness"/> just outside a shape's edge.</summary>
    public void Outline(Rectangle rect, ImageShape shape, ColorRgba color, float alpha, float thickness)
    {
        var tint = Palette.Of(color, alpha);
        if (tint.A == 0) return;
        if (shape == ImageShape.Circle)
        {
            float radius = MathF.Min(rect.Width, rect.Height) / 2f;
            Ring(Centre(rect), radius + thickness * 0.5f, radius + thickness * 1.5f, tint);
            return;
        }
        var around = Inset(rect, -thickness * 1.5f);
        float corner = shape == ImageShape.Pill ? MathF.Min(around.Width, around.Height) / 2f : shape == ImageShape.Rounded ? CornerRadius * Unit : 0f;
        Raylib.DrawRectangleRoundedLinesEx(around, Math.Clamp(2f * corner / MathF.Max(MathF.Min(around.Width, around.Height), 1f), 0f, 1f), 12, thickness, tint);
        Count();
    }

    // A core, lobes of uneven reach around it, and drops flung farther out along some of them; the shape's
    // randomness comes from its rectangle, so a splash keeps its shape from frame to frame.
    void Splash(Rectangle rect, Color tint)
    {
        const int Lobes = 11;
        var centre = Centre(rect);
        float radius = MathF.Min(rect.Width, rect.Height) / 2f;
        uint seed = (uint)(rect.X * 7.13f + rect.Y * 3.71f + rect.Width * 1.37f) | 1u;
        Circle(centre, radius * 0.55f, tint);
        for (int i = 0; i < Lobes; i++)
        {
            float angle = (i + Next(ref seed) * 0.6f) * MathF.Tau / Lobes;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float reach = 0.45f + 0.45f * Next(ref seed);
            Line(centre, centre + along * (radius * reach), radius * (0.16f + 0.14f * Next(ref seed)), tint);
            Circle(centre + along * (radius * reach), radius * (0.09f + 0.09f * Next(ref seed)), tint);
            if (Next(ref seed) < 0.45f) Circle(centre + along * (radius * (reach + 0.2f + 0.3f * Next(ref seed))), radius * (0.04f + 0.05f * Next(ref seed)), tint);
        }
    }

    static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFF) / 65535f;
    }

    public void Rounded(Rectangle rect, float radius, Color tint)
    {
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (shortest <= 0f) return;
        float roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
        Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, tint);
        Count();
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> wide, drawn inside it.</summary>
    public void RoundedOutline(Rectangle rect, float radius, float thickness, Color tint)
    {
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (shortest <= 0f) return;
        Raylib.DrawRectangleRoundedLinesEx(rect, Math.Clamp(2f * radius / shortest, 0f, 1f), CornerSegments, thickness, tint);
        Count();
    }

    public void Circle(Vector2 centre, float radius, Color tint)
    {
        Raylib.DrawCircleV(centre, radius, tint);
        Count();
    }

    public void Ring(Vector2 centre, float inner, float outer, Color tint)
    {
        Raylib.DrawRing(centre, inner, outer, 0f, 360f, 36, tint);
        Count();
    }

    public void Rect(Rectangle rect, Color tint)
    {
        Raylib.DrawRectangleRec(rect, tint);
        Count();
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color tint)
    {
        // Raylib fills triangles given counter-clockwise on screen; either order is accepted here.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, tint);
        Count();
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color tint)
    {
        Raylib.DrawLineEx(from, to, thickness, tint);
        Count();
    }

    /// <summary>A top-to-bottom blend through the colours in equal bands.</summary>
    public void Gradient(Rectangle rect, IReadOnlyList<ColorRgba> colors, ColorRgba tint, float alpha)
    {
        if (colors.Count == 0) return;
        if (colors.Count == 1) { Rect(rect, Palette.Of(Paint.Times(colors[0], tint), alpha)); return; }
        float band = rect.Height / (colors.Count - 1);
        for (int i = 0; i < colors.Count - 1; i++)
        {
            var top = Palette.Of(Paint.Times(colors[i], tint), alpha);
            var bottom = Palette.Of(Paint.Times(colors[i + 1], tint), alpha);
            Raylib.DrawRectangleGradientV((int)rect.X, (int)(rect.Y + i * band), (int)rect.Width, (int)MathF.Ceiling(band), top, bottom);
            Count();
        }
    }

    public static Vector2 Centre(Rectangle rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

    public static Rectangle Inset(Rectangle rect, float by) =>
        new(rect.X + by, rect.Y + by, MathF.Max(0f, rect.Width - 2f * by), MathF.Max(0f, rect.Height - 2f * by));
}
