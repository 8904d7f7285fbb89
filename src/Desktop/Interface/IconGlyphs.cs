using Raylib_cs;

namespace SchoolDay.Desktop.Interface;

/// <summary>
/// The icon sprites' glyphs, drawn from a few shapes in a square: talk, hand, knife, bat, katana, phone,
/// carry, drop, kill, eye, pause, play, next, previous, plus, minus, close, check and music. An unknown
/// name draws a dot, so a typo shows rather than vanishing.
/// </summary>
public static partial class IconGlyphs
{
    public static void Draw(Brush brush, string? name, Rectangle box, Color glyph, Color fill)
    {
        var g = new Glyph(brush, Square(box), glyph, fill);
        switch (name)
        {
            case "talk": Talk(g); break;
            case "hand": Hand(g); break;
            case "knife": Knife(g); break;
            case "bat": Bat(g); break;
            case "katana": Katana(g); break;
            case "phone": Phone(g); break;
            case "carry": Arrow(g, up: true); break;
            case "drop": Arrow(g, up: false); break;
            case "kill": Skull(g); break;
            case "eye": Eye(g); break;
            case "pause": Pause(g); break;
            case "play": Play(g, right: true, bar: false); break;
            case "next": Play(g, right: true, bar: true); break;
            case "previous": Play(g, right: false, bar: true); break;
            case "plus": Plus(g, vertical: true); break;
            case "minus": Plus(g, vertical: false); break;
            case "close": Close(g); break;
            case "check": Check(g); break;
            case "music": Music(g); break;
            default: g.Circle(0.5f, 0.5f, 0.18f); break;
        }
    }

    // The glyph fills the middle of the box, square, leaving a margin for the button's own shape.
    static Rectangle Square(Rectangle box)
    {
        float side = MathF.Min(box.Width, box.Height) * 0.6f;
        return new Rectangle(box.X + (box.Width - side) / 2f, box.Y + (box.Height - side) / 2f, side, side);
    }

    /// <summary>Shapes in unit coordinates of the glyph's square, 0..1 with +y down.</summary>
    readonly struct Glyph(Brush brush, Rectangle box, Color glyph, Color fill)
    {
        public Vector2 P(float x, float y) => new(box.X + x * box.Width, box.Y + y * box.Height);
        public float L(float length) => length * box.Width;
        public void Rect(float x, float y, float w, float h, bool cut = false) =>
            brush.Rect(new Rectangle(P(x, y), L(w), L(h)), cut ? fill : glyph);
        public void Round(float x, float y, float w, float h, float radius, bool cut = false) =>
            brush.Rounded(new Rectangle(P(x, y), L(w), L(h)), L(radius), cut ? fill : glyph);
        public void Circle(float x, float y, float radius, bool cut = false) => brush.Circle(P(x, y), L(radius), cut ? fill : glyph);
        public void Line(float x1, float y1, float x2, float y2, float thickness, bool cut = false) =>
            brush.Line(P(x1, y1), P(x2, y2), L(thickness), cut ? fill : glyph);
        public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, bool cut = false) =>
            brush.Triangle(P(x1, y1), P(x2, y2), P(x3, y3), cut ? fill : glyph);
        public void Ring(float x, float y, float inner, float outer) => brush.Ring(P(x, y), L(inner), L(outer), glyph);
    }
}
