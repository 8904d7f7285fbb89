using System.Text;

namespace SchoolDay.Platform.Data;

/// <summary>
/// Bad scene data: names the file, the object and the field where the problem is. The message is always
/// one line: a line break or other control character inside an id, a name or a value is written as an
/// escape (<c>\n</c>, <c>\u0007</c>), so output of one problem per line stays so.
/// </summary>
public sealed class SceneDataException(string file, string? objectId, string? field, string problem)
    : Exception(Describe(file, objectId, field, problem))
{
    public string File { get; } = file;
    public string? ObjectId { get; } = objectId;
    public string? Field { get; } = field;
    public string Problem { get; } = problem;

    static string Describe(string file, string? objectId, string? field, string problem)
    {
        string where = file;
        if (objectId is not null) where += $", object '{objectId}'";
        if (field is not null) where += $", field '{field}'";
        return OneLine($"{where}: {problem}");
    }

    static string OneLine(string text)
    {
        if (!text.Any(NeedsEscape)) return text;
        var line = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            if (!NeedsEscape(c)) line.Append(c);
            else line.Append(c switch { '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", _ => $"\\u{(int)c:x4}" });
        }
        return line.ToString();
    }

    static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
