using System.Text.Json;

namespace SchoolDay.Platform.Data;

/// <summary>
/// Where in a text the JSON reader stopped, counted as editors count: lines and columns from 1, a column
/// being a character. The reader itself counts both from 0, and columns in bytes of UTF-8.
/// </summary>
internal static class TextPlace
{
    /// <summary>" at line 3, column 7", or "" when the reader gave no place.</summary>
    public static string Describe(string text, JsonException error) =>
        error.LineNumber is { } line && error.BytePositionInLine is { } bytes
            ? $" at line {line + 1}, column {Column(text, line, bytes)}"
            : "";

    /// <summary>The same for a text still in bytes, such as a preferences file.</summary>
    public static string Describe(ReadOnlySpan<byte> text, JsonException error)
    {
        if (error.LineNumber is not { } line || error.BytePositionInLine is not { } bytes) return "";
        var rest = text;
        for (long skipped = 0; skipped < line && rest.IndexOf((byte)'\n') is var end and >= 0; skipped++)
            rest = rest[(end + 1)..];
        var before = rest[..(int)Math.Min(bytes, rest.Length)];
        return $" at line {line + 1}, column {CountStarts(before) + 1}";
    }

    /// <summary>The reader's own words, without the place it appends in its own counting.</summary>
    public static string Reason(JsonException error)
    {
        string message = error.Message;
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }

    static long Column(string text, long line, long bytes)
    {
        int start = 0;
        for (long skipped = 0; skipped < line && text.IndexOf('\n', start) is var end and >= 0; skipped++)
            start = end + 1;
        long counted = 0, characters = 0;
        foreach (var rune in text.AsSpan(start).EnumerateRunes())
        {
            if (counted >= bytes || rune.Value == '\n') break;
            counted += rune.Utf8SequenceLength;
            characters++;
        }
        return characters + 1;
    }

    // Every character of UTF-8 starts with a byte that is not a continuation byte (10xxxxxx).
    static int CountStarts(ReadOnlySpan<byte> bytes)
    {
        int starts = 0;
        foreach (byte b in bytes)
            if ((b & 0xC0) != 0x80) starts++;
        return starts;
    }
}
