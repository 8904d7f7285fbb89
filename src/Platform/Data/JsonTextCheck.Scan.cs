using System.Runtime.InteropServices;
using System.Text.Json;

namespace SchoolDay.Platform.Data;

// The first look at a file: its keys and strings as the reader holds them, in UTF-8. One without a backslash
// holds no escape, so no half character; one of no more bytes than the limit has no more characters either.
internal sealed partial class JsonTextCheck
{
    static bool IsClean(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return IsPlain(JsonMarshal.GetRawUtf8Value(element)[1..^1]) || IsWholeText(element);
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                    if (!(IsPlain(JsonMarshal.GetRawUtf8PropertyName(member)) || IsWholeKey(member)) || !IsClean(member.Value)) return false;
                return true;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (!IsClean(item)) return false;
                return true;
            default:
                return true;
        }
    }

    static bool IsPlain(ReadOnlySpan<byte> raw) => raw.Length <= MaxTextLength && raw.IndexOf((byte)'\\') < 0;

    static bool IsWholeText(JsonElement text)
    {
        try { return text.GetString()!.Length <= MaxTextLength; }
        catch (InvalidOperationException) { return false; }
    }

    static bool IsWholeKey(JsonProperty member)
    {
        try { return member.Name.Length <= MaxTextLength; }
        catch (InvalidOperationException) { return false; }
    }
}
