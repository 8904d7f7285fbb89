using System.Globalization;
using System.Text.Json;
using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Services;

/// <summary>
/// The preferences file: <c>{"format": 1, "values": {"Performance": {"int": 0}, "musicVolume": {"float": 0.5},
/// "name": {"string": "x"}}}</c>. Every value names its type, so an int never comes back as a float. A float
/// that is not finite is written as the string "NaN", "Infinity" or "-Infinity". A key may be written once.
/// </summary>
internal static class PreferenceFileFormat
{
    /// <summary>
    /// Write stores this number and CheckVersion accepts no other, so changing it makes Read refuse
    /// the files already saved.
    /// </summary>
    public const int Version = 1;

    /// <summary>A file is a few hundred bytes; one of more than this is not a preferences file.</summary>
    public const int MaxBytes = 256 * 1024;

    static readonly JsonDocumentOptions options = new() { AllowDuplicateProperties = false };

    /// <summary>A readable file: its values, and the entries skipped because their value had the wrong shape, kept as written.</summary>
    public sealed record Contents(Dictionary<string, PreferenceValue> Values, Dictionary<string, JsonElement> Skipped);

    /// <summary>The file for these values; <paramref name="kept"/> are entries this build could not read, written
    /// back as they were unless a value of the same key replaces them, so a save never loses them.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values, IReadOnlyDictionary<string, JsonElement> kept)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Version);
            writer.WriteStartObject("values");
            foreach (string key in values.Keys.Order(StringComparer.Ordinal))
                WriteValue(writer, key, values[key]);
            foreach (var (key, entry) in kept.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (values.ContainsKey(key)) continue;
                writer.WritePropertyName(key);
                entry.WriteTo(writer);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteValue(Utf8JsonWriter writer, string key, PreferenceValue value)
    {
        writer.WriteStartObject(key);
        switch (value.Kind)
        {
            case PreferenceKind.Int: writer.WriteNumber("int", value.Int); break;
            // WriteNumber throws for NaN and the infinities, so only finite floats take this case
            // and the rest fall to the string case below.
            case PreferenceKind.Float when float.IsFinite(value.Float): writer.WriteNumber("float", value.Float); break;
            // The invariant culture yields exactly the names that IsNonFiniteName accepts; a local
            // culture could write another symbol, and the value would be skipped on reading.
            case PreferenceKind.Float: writer.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture)); break;
            default: writer.WriteString("string", value.Text ?? ""); break;
        }
        writer.WriteEndObject();
    }

    /// <summary>Reads a file; <see cref="InvalidDataException"/> when it is not a preferences file of this format.</summary>
    public static Contents Read(byte[] bytes)
    {
        var text = WithoutByteOrderMark(bytes);
        try
        {
            using var document = JsonDocument.Parse(text, options);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("is not a JSON object");
            CheckVersion(root);
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("has no \"values\" object");
            return ReadValues(values);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(bytes.Length == 0 ? "is empty"
                : $"is not valid JSON{TextPlace.Describe(text.Span, error)} ({TextPlace.Reason(error)})");
        }
        catch (InvalidOperationException)
        {
            // The reader cannot decode a key or string whose escape is half of a character.
            throw new InvalidDataException("holds a key or text with an unpaired UTF-16 surrogate (an escape such as \\ud800)");
        }
    }

    // A file saved by a text editor may start with the UTF-8 byte-order mark, which JSON allows a reader to skip.
    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    static void CheckVersion(JsonElement root)
    {
        if (!root.TryGetProperty("format", out var format))
            throw new InvalidDataException("has no format number");
        // The kind is tested first because TryGetInt32 throws on an element that is not a number.
        // A quoted "1" is therefore refused with a message, as is 2.
        if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out int version) || version != Version)
            throw new InvalidDataException($"has format {format.GetRawText()}, not {Version}");
    }

    static Contents ReadValues(JsonElement values)
    {
        var contents = new Contents([], new Dictionary<string, JsonElement>(StringComparer.Ordinal));
        foreach (var entry in values.EnumerateObject())
        {
            if (TryReadValue(entry.Value, out var value)) contents.Values[entry.Name] = value;
            else contents.Skipped[entry.Name] = Decodable(entry.Value).Clone();
        }
        return contents;
    }

    // A skipped entry is written back as it was, and the writer decodes every string and key in it.
    static JsonElement Decodable(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                _ = element.GetString();
                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject()) Decodable(member.Value);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Decodable(item);
                break;
        }
        return element;
    }

    static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object) return false;
        using var properties = element.EnumerateObject();
        if (!properties.MoveNext()) return false;
        var typed = properties.Current;
        // Exactly one property is allowed: {} and {"int": 1, "float": 2} are both skipped, since
        // the type would be missing or ambiguous.
        if (properties.MoveNext()) return false;
        return typed.Name switch
        {
            "int" => TryReadInt(typed.Value, out value),
            "float" => TryReadFloat(typed.Value, out value),
            "string" => TryReadString(typed.Value, out value),
            _ => false,
        };
    }

    static bool TryReadInt(JsonElement element, out PreferenceValue value)
    {
        // A fraction such as 1.5 or a number beyond the int range such as 3000000000 fails here,
        // so it is skipped rather than rounded or wrapped.
        bool ok = element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out _);
        value = ok ? PreferenceValue.Of(element.GetInt32()) : default;
        return ok;
    }

    static bool TryReadFloat(JsonElement element, out PreferenceValue value)
    {
        float number = 0f;
        bool ok = element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetSingle(out number) && float.IsFinite(number),
            JsonValueKind.String => IsNonFiniteName(element.GetString(), out number),
            _ => false,
        };
        value = ok ? PreferenceValue.Of(number) : default;
        return ok;
    }

    static bool IsNonFiniteName(string? text, out float number)
    {
        number = text switch { "NaN" => float.NaN, "Infinity" => float.PositiveInfinity, "-Infinity" => float.NegativeInfinity, _ => 0f };
        // The result is decided from the text, not the number, because 0 stands for no match. A
        // quoted "0.5" is refused here.
        return text is "NaN" or "Infinity" or "-Infinity";
    }

    static bool TryReadString(JsonElement element, out PreferenceValue value)
    {
        bool ok = element.ValueKind == JsonValueKind.String;
        value = ok ? PreferenceValue.Of(element.GetString()!) : default;
        return ok;
    }
}
