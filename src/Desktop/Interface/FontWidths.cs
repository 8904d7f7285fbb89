using Raylib_cs;

namespace SchoolDay.Desktop.Interface;

/// <summary>Letter advances of a loaded font at a pixel size, measured as Raylib itself measures text.</summary>
public readonly struct FontWidths(Font font, float pixelSize, float spacing) : IGlyphWidths
{
    public unsafe float Advance(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        int advance = font.Glyphs[index].AdvanceX;
        float units = advance != 0 ? advance : font.Recs[index].Width;
        return units * pixelSize / font.BaseSize + spacing;
    }
}
