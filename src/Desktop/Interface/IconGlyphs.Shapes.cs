/*
 * Draw picks one of these methods by icon name and hands it a Glyph, which turns unit coordinates
 * (0..1, y down) into target pixels. Shapes paint over one another in call order. A shape with
 * cut: true removes nothing: it paints in the fill colour, so it must follow the shape it seems to
 * pierce and looks like a hole only where fill matches what lies behind.
 */
namespace SchoolDay.Desktop.Interface;

public static partial class IconGlyphs
{
    static void Talk(Glyph g)
    {
        g.Round(0f, 0.05f, 1f, 0.68f, 0.2f);
        g.Triangle(0.18f, 0.6f, 0.42f, 0.6f, 0.12f, 0.95f);
        // Three dots at x 0.28, 0.50 and 0.72, cut after the bubble they sit on.
        for (int i = 0; i < 3; i++) g.Circle(0.28f + i * 0.22f, 0.39f, 0.07f, cut: true);
    }

    static void Hand(Glyph g)
    {
        g.Round(0.2f, 0.45f, 0.62f, 0.5f, 0.2f);
        // Fingers start 0.16 apart and are 0.14 wide, leaving gaps of 0.02. The middle two begin
        // at 0.08, the outer two at 0.16, so they look shorter.
        for (int i = 0; i < 4; i++) g.Round(0.2f + i * 0.16f, 0.08f + (i is 1 or 2 ? 0f : 0.08f), 0.14f, 0.5f, 0.07f);
        g.Line(0.22f, 0.7f, 0.02f, 0.45f, 0.14f);
    }

    static void Knife(Glyph g)
    {
        g.Triangle(0.42f, 0f, 0.42f, 0.62f, 0.62f, 0.62f);
        g.Rect(0.3f, 0.62f, 0.4f, 0.06f);
        g.Round(0.41f, 0.68f, 0.18f, 0.32f, 0.06f);
    }

    static void Bat(Glyph g)
    {
        g.Line(0.2f, 0.85f, 0.72f, 0.28f, 0.13f);
        g.Line(0.5f, 0.52f, 0.8f, 0.2f, 0.24f);
        // The radius is half the 0.24 thickness of the line ending here, which rounds off the
        // bat's tip.
        g.Circle(0.8f, 0.2f, 0.12f);
    }

    static void Katana(Glyph g)
    {
        g.Line(0.3f, 0.7f, 0.95f, 0.05f, 0.08f);
        g.Line(0.18f, 0.58f, 0.42f, 0.82f, 0.08f);
        g.Line(0.05f, 0.95f, 0.3f, 0.7f, 0.12f);
    }

    static void Phone(Glyph g)
    {
        g.Round(0.22f, 0f, 0.56f, 1f, 0.1f);
        g.Rect(0.29f, 0.1f, 0.42f, 0.7f, cut: true);
        g.Circle(0.5f, 0.9f, 0.05f, cut: true);
    }

    static void Arrow(Glyph g, bool up)
    {
        if (up)
        {
            g.Triangle(0.5f, 0.02f, 0.12f, 0.45f, 0.88f, 0.45f);
            g.Rect(0.38f, 0.44f, 0.24f, 0.34f);
        }
        else
        {
            g.Rect(0.38f, 0.02f, 0.24f, 0.36f);
            g.Triangle(0.12f, 0.36f, 0.88f, 0.36f, 0.5f, 0.8f);
        }
        g.Rect(0.1f, 0.86f, 0.8f, 0.1f);
    }

    static void Skull(Glyph g)
    {
        g.Circle(0.5f, 0.42f, 0.4f);
        g.Round(0.3f, 0.6f, 0.4f, 0.35f, 0.08f);
        g.Circle(0.34f, 0.42f, 0.11f, cut: true);
        g.Circle(0.66f, 0.42f, 0.11f, cut: true);
        // The slots between the teeth end at 0.78 + 0.17 = 0.95, exactly the jaw's lower edge, so
        // they open downward.
        g.Rect(0.44f, 0.78f, 0.04f, 0.17f, cut: true);
        g.Rect(0.54f, 0.78f, 0.04f, 0.17f, cut: true);
    }

    static void Eye(Glyph g)
    {
        g.Ring(0.5f, 0.5f, 0.36f, 0.46f);
        g.Circle(0.5f, 0.5f, 0.2f);
    }

    static void Pause(Glyph g)
    {
        g.Rect(0.2f, 0.1f, 0.2f, 0.8f);
        g.Rect(0.6f, 0.1f, 0.2f, 0.8f);
    }

    static void Play(Glyph g, bool right, bool bar)
    {
        if (right) g.Triangle(0.2f, 0.1f, 0.2f, 0.9f, 0.8f, 0.5f);
        else g.Triangle(0.8f, 0.1f, 0.8f, 0.9f, 0.2f, 0.5f);
        // The bar stands at the triangle's tip and overlaps it by 0.02, so no gap shows between
        // them.
        if (bar) g.Rect(right ? 0.78f : 0.08f, 0.1f, 0.14f, 0.8f);
    }

    static void Plus(Glyph g, bool vertical)
    {
        g.Rect(0.1f, 0.4f, 0.8f, 0.2f);
        if (vertical) g.Rect(0.4f, 0.1f, 0.2f, 0.8f);
    }

    static void Close(Glyph g)
    {
        g.Line(0.15f, 0.15f, 0.85f, 0.85f, 0.18f);
        g.Line(0.15f, 0.85f, 0.85f, 0.15f, 0.18f);
    }

    static void Check(Glyph g)
    {
        g.Line(0.1f, 0.55f, 0.4f, 0.85f, 0.16f);
        // This stroke starts at x 0.36, a little before the first one ends at 0.4, to fill the
        // corner where they meet.
        g.Line(0.36f, 0.85f, 0.92f, 0.18f, 0.16f);
    }

    static void Music(Glyph g)
    {
        g.Circle(0.3f, 0.8f, 0.16f);
        g.Rect(0.4f, 0.08f, 0.08f, 0.72f);
        g.Line(0.44f, 0.1f, 0.82f, 0.3f, 0.12f);
    }
}
