namespace SchoolDay.Desktop.Interface;

/// <summary>
/// A text broken into lines that fit a width: at line breaks, then between words, and inside a word only
/// when the word alone is wider than the line. Kept and rebuilt in place only when the text (by reference),
/// the size or the width changes, so an unchanged label costs nothing per frame.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> lines = [];
    int[] codepoints = new int[16];

    public string Text { get; private set; } = "";
    public float PixelSize { get; private set; }
    public float MaxWidth { get; private set; }
    public bool IsBuilt { get; private set; }

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The codepoints, of which lines are runs; the array may be longer than the text.</summary>
    public int[] Codepoints => codepoints;

    /// <summary>The widest line.</summary>
    public float Width
    {
        get
        {
            float widest = 0f;
            foreach (var line in lines) widest = MathF.Max(widest, line.Width);
            return widest;
        }
    }

    public bool Matches(string text, float pixelSize, float maxWidth) =>
        IsBuilt && ReferenceEquals(text, Text) && pixelSize == PixelSize && maxWidth == MaxWidth;

    public void Build<TWidths>(string text, float pixelSize, float maxWidth, TWidths widths) where TWidths : IGlyphWidths
    {
        (Text, PixelSize, MaxWidth, IsBuilt) = (text, pixelSize, maxWidth, true);
        int count = Decode(text);
        lines.Clear();
        int start = 0, lastSpace = -1;
        float width = 0f, widthBeforeSpace = 0f;
        for (int i = 0; i < count; i++)
        {
            int codepoint = codepoints[i];
            if (codepoint == '\n')
            {
                lines.Add(new TextLine(start, i - start, width));
                (start, width, lastSpace) = (i + 1, 0f, -1);
                continue;
            }
            float advance = widths.Advance(codepoint);
            if (width + advance > maxWidth && i > start && codepoint != ' ')
            {
                if (lastSpace >= start)
                {
                    lines.Add(new TextLine(start, lastSpace - start, widthBeforeSpace));
                    start = lastSpace + 1;
                    width = Measure(start, i, widths);
                }
                else
                {
                    lines.Add(new TextLine(start, i - start, width));
                    (start, width) = (i, 0f);
                }
                lastSpace = -1;
            }
            if (codepoint == ' ') (lastSpace, widthBeforeSpace) = (i, width);
            width += advance;
        }
        lines.Add(new TextLine(start, count - start, width));
    }

    float Measure<TWidths>(int from, int to, TWidths widths) where TWidths : IGlyphWidths
    {
        float width = 0f;
        for (int i = from; i < to; i++) width += widths.Advance(codepoints[i]);
        return width;
    }

    int Decode(string text)
    {
        if (codepoints.Length < text.Length) codepoints = new int[Math.Max(text.Length, codepoints.Length * 2)];
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r') continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoints[count++] = char.ConvertToUtf32(c, text[++i]);
            else
                codepoints[count++] = c;
        }
        return count;
    }
}
