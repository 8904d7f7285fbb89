/*
 * Checks how text is split into lines, measured and recognised again for reuse. A stub font gives
 * every codepoint a width of ten, so a line's expected width is ten times its length. Build makes
 * a layout with that font, and Lines turns its ranges back into strings for comparison.
 */
using SchoolDay.Desktop.Interface;

namespace SchoolDay.Desktop.Tests.Interface;

public class TextLayoutTests
{
    /// <summary>Every letter ten pixels wide, so widths are easy to read.</summary>
    readonly struct Monospace : IGlyphWidths
    {
        public float Advance(int codepoint) => 10f;
    }

    /// <summary>
    /// Start and Length index the codepoint list, not the string. The cast to char holds only for
    /// codepoints up to 0xFFFF, so texts with emoji are checked without this helper.
    /// </summary>
    static string[] Lines(TextLayout layout, string text) =>
        [.. layout.Lines.Select(line => new string([.. layout.Codepoints.Skip(line.Start).Take(line.Length).Select(c => (char)c)]))];

    static TextLayout Build(string text, float maxWidth)
    {
        var layout = new TextLayout();
        layout.Build(text, 24f, maxWidth, new Monospace());
        return layout;
    }

    /// <summary>
    /// The limit is inclusive: "one two" is 70 wide and stays whole at 70, but splits at 60. At 40
    /// a long word is cut every four letters, and empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("Start", 1000f, new[] { "Start" })]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("one two three", 70f, new[] { "one two", "three" })]
    [InlineData("one two three", 60f, new[] { "one", "two", "three" })]
    [InlineData("first\nsecond", 1000f, new[] { "first", "second" })]
    [InlineData("a\n\nb", 1000f, new[] { "a", "", "b" })]
    [InlineData("unbreakable", 40f, new[] { "unbr", "eaka", "ble" })]
    [InlineData("", 100f, new[] { "" })]
    public void Text_breaks_at_line_ends_then_between_words_then_inside_words(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Lines(Build(text, maxWidth), text));
    }

    /// <summary>
    /// The layout's own width is that of its widest line, here 70 against 50.
    /// </summary>
    [Fact]
    public void Lines_know_their_width_without_the_space_they_broke_at()
    {
        var layout = Build("one two three", 80f);
        Assert.Equal([70f, 50f], layout.Lines.Select(line => line.Width));
        Assert.Equal(70f, layout.Width);
    }

    [Fact]
    public void Accents_and_characters_beyond_the_basic_plane_are_one_codepoint_each()
    {
        // The emoji takes two UTF-16 chars, so the string has seven chars but six codepoints, with
        // the emoji at index 5.
        var layout = Build("Ação 😀", 1000f);
        Assert.Equal(6, layout.Lines[0].Length);
        Assert.Equal(0x1F600, layout.Codepoints[5]);
    }

    [Fact]
    public void A_layout_matches_only_the_same_text_object_size_and_width()
    {
        string text = "Clock";
        var layout = new TextLayout();
        layout.Build(text, 24f, 100f, new Monospace());
        Assert.True(layout.Matches(text, 24f, 100f));
        // The copy has equal characters but is another object, so Matches must compare by
        // reference; equal content is not enough.
        Assert.False(layout.Matches(new string(text.AsSpan()), 24f, 100f));
        Assert.False(layout.Matches(text, 30f, 100f));
        Assert.False(layout.Matches(text, 24f, 90f));
    }
}
