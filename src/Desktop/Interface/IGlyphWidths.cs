namespace SchoolDay.Desktop.Interface;

/// <summary>How far the pen moves for a letter at the size being laid out, in pixels.</summary>
public interface IGlyphWidths
{
    float Advance(int codepoint);
}
