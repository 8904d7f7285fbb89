using System.Text.Json;

namespace SchoolDay.Platform.Data;

/// <summary>Reading the JSON of scene files, templates and asset tables, with their shared rules:
/// strict JSON, bounded in size and nesting, no duplicate keys, only whole characters, and a "format"
/// number that this build reads.</summary>
internal static class SceneJson
{
    public const int Format = 1;

    /// <summary>Deeper files are refused, so hostile data cannot exhaust the stack.</summary>
    public const int MaxDepth = 64;

    static readonly JsonDocumentOptions options = new() { MaxDepth = MaxDepth, AllowDuplicateProperties = false };

    // Read only to find a key holding half a character, which the test for keys written twice cannot decode.
    static readonly JsonDocumentOptions lenient = new() { MaxDepth = MaxDepth };

    /// <summary>The file's root object, detached from the parser so it can be kept.</summary>
    public static JsonElement Parse(string text, JsonTextCheck check)
    {
        string file = check.File;
        if (text.Length > DataFile.MaxBytes)
            throw new SceneDataException(file, null, null, $"holds {text.Length:N0} characters; it may hold at most {DataFile.MaxBytes >> 20} MiB");
        var root = ParseJson(text, file);
        check.Run(root);
        if (root.ValueKind != JsonValueKind.Object)
            throw new SceneDataException(file, null, null, "the file must hold one JSON object");
        CheckFormat(root, file);
        return root;
    }

    /// <summary>Parses or throws a problem that names the place as an editor does, line and column from 1.</summary>
    static JsonElement ParseJson(string text, string file)
    {
        try
        {
            return Parsed(text, options);
        }
        catch (JsonException error)
        {
            throw new SceneDataException(file, null, null, $"not valid JSON{TextPlace.Describe(text, error)}: {TextPlace.Reason(error)}");
        }
        catch (InvalidOperationException)
        {
            return Parsed(text, lenient);
        }
    }

    static JsonElement Parsed(string text, JsonDocumentOptions with)
    {
        using var document = JsonDocument.Parse(text, with);
        return document.RootElement.Clone();
    }

    static void CheckFormat(JsonElement root, string file)
    {
        if (!root.TryGetProperty("format", out var format))
            throw new SceneDataException(file, null, "format", $"missing \"format\": {Format}");
        if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out int version) || version != Format)
            throw new SceneDataException(file, null, "format", $"format {format.GetRawText()} is not read by this build (it reads {Format})");
    }

    /// <summary>Reports every key of an object that is not one of the allowed ones.</summary>
    public static void CheckKeys(JsonElement obj, IReadOnlySet<string> allowed, FieldLocation at, ProblemLog problems)
    {
        foreach (var property in obj.EnumerateObject())
            if (!allowed.Contains(property.Name))
                problems.Report(at.Member(property.Name).Fail($"unknown key '{property.Name}'"));
    }

    /// <summary>The property when present; a present property of the wrong kind is a problem.</summary>
    public static bool TryGet(JsonElement obj, string key, JsonValueKind kind, FieldLocation at, out JsonElement value)
    {
        if (!obj.TryGetProperty(key, out value)) return false;
        if (value.ValueKind == kind) return true;
        throw at.Member(key).Fail($"expected {Describe(kind)}");
    }

    public static string? String(JsonElement obj, string key, FieldLocation at) =>
        TryGet(obj, key, JsonValueKind.String, at, out var value) ? value.GetString() : null;

    public static bool? Bool(JsonElement obj, string key, FieldLocation at)
    {
        if (!obj.TryGetProperty(key, out var value)) return null;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw at.Member(key).Fail("expected true or false"),
        };
    }

    public static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object { ... }",
        JsonValueKind.Array => "an array [ ... ]",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        _ => kind.ToString(),
    };
}
