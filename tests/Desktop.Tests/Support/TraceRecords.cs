/*
 * Parses a trace file holding one JSON object per line, then finds records by position or time and
 * objects within a record by path.
 */
using System.Text.Json;

namespace SchoolDay.Desktop.Tests.Support;

/// <summary>The records of a trace file, read as any tool outside the code would read them.</summary>
public sealed class TraceRecords(IReadOnlyList<JsonElement> records)
{
    /// <summary>
    /// Empty lines are dropped because JsonDocument.Parse throws on empty text.
    /// </summary>
    public static TraceRecords Read(string path) =>
        new([.. File.ReadAllLines(path).Where(line => line.Length > 0).Select(line => JsonDocument.Parse(line).RootElement)]);

    public IReadOnlyList<JsonElement> All => records;
    public JsonElement Last => records[^1];

    /// <summary>The first record at or after a run time.</summary>
    public JsonElement At(double time) => records.First(record => record.GetProperty("time").GetDouble() >= time - 1e-6);

    /// <summary>
    /// The first object with the path wins; null means the record has none.
    /// </summary>
    public static JsonElement? Object(JsonElement record, string path)
    {
        foreach (var obj in record.GetProperty("objects").EnumerateArray())
            if (obj.GetProperty("path").GetString() == path) return obj;
        return null;
    }

    /// <summary>
    /// Null covers a missing object, but an object without a TextLabel makes GetProperty throw.
    /// </summary>
    public static string? LabelText(JsonElement record, string path) =>
        Object(record, path)?.GetProperty("components").GetProperty("TextLabel").GetProperty("text").GetString();

    /// <summary>
    /// Unlike LabelText, this throws when the object is missing.
    /// </summary>
    public static float[] Position(JsonElement record, string path) =>
        [.. Object(record, path)!.Value.GetProperty("position").EnumerateArray().Select(n => n.GetSingle())];

    public IEnumerable<string> LogLines =>
        records.SelectMany(record => record.GetProperty("log").EnumerateArray().Select(line => line.GetString()!));
}
