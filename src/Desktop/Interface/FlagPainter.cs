/*
 * Both flags are built back to front from plain shapes through the caller's Brush, so the order of
 * calls decides what stays visible. Sizes are fractions of the given rectangle, and alpha is
 * folded into each colour by Tint. Overlapping layers are painted whole, so with alpha below 1 the
 * lower ones show through.
 */
using Raylib_cs;

namespace SchoolDay.Desktop.Interface;

/// <summary>The two language flags, drawn from shapes: the Union flag for English, Brazil's for Portuguese.</summary>
public static class FlagPainter
{
    public static void English(Brush brush, Rectangle rect, float alpha)
    {
        var blue = Tint(0x01, 0x21, 0x69, alpha);
        var red = Tint(0xC8, 0x10, 0x2E, alpha);
        var white = Tint(0xFF, 0xFF, 0xFF, alpha);
        float h = rect.Height;
        brush.Rect(rect, blue);
        // The diagonals are thick lines running corner to corner, so their ends would stick out
        // past the flag without this clip.
        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        var (topLeft, bottomRight) = (new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + h));
        var (bottomLeft, topRight) = (new Vector2(rect.X, rect.Y + h), new Vector2(rect.X + rect.Width, rect.Y));
        brush.Line(topLeft, bottomRight, h * 0.2f, white);
        brush.Line(bottomLeft, topRight, h * 0.2f, white);
        brush.Line(topLeft, bottomRight, h * 0.067f, red);
        brush.Line(bottomLeft, topRight, h * 0.067f, red);
        Raylib.EndScissorMode();
        // The upright cross comes after the diagonals to cover their meeting point. White at h/3
        // under red at h/5 leaves a white edge of h/15 on either side.
        Cross(brush, rect, h / 3f, white);
        Cross(brush, rect, h / 5f, red);
    }

    public static void Portuguese(Brush brush, Rectangle rect, float alpha)
    {
        var green = Tint(0x00, 0x9C, 0x3B, alpha);
        var yellow = Tint(0xFF, 0xDF, 0x00, alpha);
        var blue = Tint(0x00, 0x27, 0x76, alpha);
        var white = Tint(0xFF, 0xFF, 0xFF, alpha);
        brush.Rect(rect, green);
        var centre = Brush.Centre(rect);
        float marginX = rect.Width * 0.085f, marginY = rect.Height * 0.12f;
        var left = new Vector2(rect.X + marginX, centre.Y);
        var right = new Vector2(rect.X + rect.Width - marginX, centre.Y);
        var top = new Vector2(centre.X, rect.Y + marginY);
        var bottom = new Vector2(centre.X, rect.Y + rect.Height - marginY);
        brush.Triangle(left, top, right, yellow);
        brush.Triangle(left, right, bottom, yellow);
        float radius = rect.Height * 0.25f;
        brush.Circle(centre, radius, blue);
        Band(brush, centre, radius, white);
    }

    // The white band: an arc of a larger circle centred below, between the points where it meets the disc.
    static void Band(Brush brush, Vector2 centre, float radius, Color white)
    {
        // The law of cosines gives the half angle at which the larger circle meets the disc. With
        // radius 1 the sides are 2 and 2.1, so cos is 7.41 / 8.4 = 0.882 and half is about 28
        // degrees.
        float bandRadius = radius * 2f, drop = radius * 2.1f;
        float cos = (bandRadius * bandRadius + drop * drop - radius * radius) / (2f * bandRadius * drop);
        float half = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
        var bandCentre = new Vector2(centre.X, centre.Y + drop);
        float thickness = radius * 0.09f;
        // 270 degrees points up the screen, so the arc is the top of the larger circle, about 243
        // to 297 degrees. The factor 0.96 stops it just short of the disc's edge. Brush.Ring draws
        // full circles only, hence the direct call and the Count after it.
        Raylib.DrawRing(bandCentre, bandRadius - thickness, bandRadius + thickness, 270f - half * 0.96f, 270f + half * 0.96f, 24, white);
        brush.Count();
    }

    static void Cross(Brush brush, Rectangle rect, float width, Color color)
    {
        var centre = Brush.Centre(rect);
        brush.Rect(new Rectangle(rect.X, centre.Y - width / 2f, rect.Width, width), color);
        brush.Rect(new Rectangle(centre.X - width / 2f, rect.Y, width, rect.Height), color);
    }

    static Color Tint(byte r, byte g, byte b, float alpha) => new(r, g, b, (byte)Math.Clamp((int)(alpha * 255f), 0, 255));
}
