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

    // A kitchen knife laid across the square: a broad blade with a curved edge to its point, a bolster and a
    // dark handle with two rivets.
    static void Knife(Glyph g)
    {
        g.Line(0.1f, 0.9f, 0.34f, 0.66f, 0.15f);
        g.Circle(0.2f, 0.8f, 0.025f, cut: true);
        g.Circle(0.28f, 0.72f, 0.025f, cut: true);
        g.Line(0.34f, 0.66f, 0.4f, 0.6f, 0.2f);
        g.Triangle(0.37f, 0.5f, 0.5f, 0.63f, 0.93f, 0.07f);
        g.Triangle(0.37f, 0.5f, 0.93f, 0.07f, 0.62f, 0.28f);
    }

    // A baseball bat across the square: a knob, a thin grip, and a barrel that swells to a round end.
    static void Bat(Glyph g)
    {
        g.Circle(0.12f, 0.88f, 0.075f);
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            g.Circle(0.16f + 0.62f * t, 0.84f - 0.62f * t, 0.06f + 0.12f * t * t);
        }
    }

    // A katana across the square: a long slim blade that curves a little to its point, a round guard and a
    // long wrapped grip.
    static void Katana(Glyph g)
    {
        g.Line(0.06f, 0.94f, 0.3f, 0.7f, 0.11f);
        for (int i = 0; i < 3; i++) g.Line(0.1f + 0.07f * i, 0.86f - 0.07f * i, 0.13f + 0.07f * i, 0.83f - 0.07f * i, 0.03f, cut: true);
        g.Circle(0.33f, 0.67f, 0.09f);
        g.Line(0.36f, 0.64f, 0.62f, 0.34f, 0.065f);
        g.Line(0.62f, 0.34f, 0.86f, 0.1f, 0.055f);
        g.Triangle(0.83f, 0.09f, 0.88f, 0.13f, 0.97f, 0.02f);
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

    // A skull over crossed bones: a round cranium, a narrower jaw with teeth, deep eyes and a nose.
    static void Skull(Glyph g)
    {
        g.Line(0.1f, 0.62f, 0.9f, 0.98f, 0.09f);
        g.Line(0.9f, 0.62f, 0.1f, 0.98f, 0.09f);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.08f, 0.57f), (0.14f, 0.66f), (0.86f, 0.57f), (0.92f, 0.66f), (0.08f, 0.96f), (0.14f, 1.0f), (0.86f, 0.96f), (0.92f, 1.0f)])
            g.Circle(x, y, 0.05f);
        g.Circle(0.5f, 0.36f, 0.3f);
        g.Round(0.31f, 0.45f, 0.38f, 0.3f, 0.08f);
        g.Circle(0.38f, 0.42f, 0.085f, cut: true);
        g.Circle(0.62f, 0.42f, 0.085f, cut: true);
        g.Triangle(0.5f, 0.5f, 0.46f, 0.59f, 0.54f, 0.59f, cut: true);
        for (int i = 0; i < 3; i++) g.Rect(0.39f + 0.09f * i, 0.66f, 0.035f, 0.09f, cut: true);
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
