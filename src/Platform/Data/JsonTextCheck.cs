using System.Text.Json;

namespace SchoolDay.Platform.Data;

/// <summary>
/// What the JSON reader leaves to the data layer, checked over a whole file as soon as it is read: every key
/// and string a valid text (an escape such as <c>"\ud800"</c> is half of a character, which no string can
/// hold), and none longer than <see cref="MaxTextLength"/>. A file is first scanned as it stands, without a
/// string made; only one with a problem is walked again to name the object as the data layer does (its id,
/// else the path of names from the nearest id; an asset's entry) and the field below it, so the problem reads
/// like every other problem of scene data.
/// </summary>
internal sealed partial class JsonTextCheck
{
    /// <summary>A key or string of scene data holds at most this many characters (the longest text of the game holds about 150).</summary>
    public const int MaxTextLength = 4096;

    readonly Layout layout;
    readonly string? instanceLabel;
    readonly string? tableName;

    enum Layout { Scene, Template, Table, Plain }

    JsonTextCheck(string file, Layout layout, string? instanceLabel = null, string? tableName = null)
    {
        File = file;
        this.layout = layout;
        this.instanceLabel = instanceLabel;
        this.tableName = tableName;
    }

    public string File { get; }

    public static JsonTextCheck Scene(string file) => new(file, Layout.Scene);

    /// <summary>A template read for an instance: its objects are named by their path from the instance.</summary>
    public static JsonTextCheck Template(string file, string? instanceLabel) => new(file, Layout.Template, instanceLabel);

    public static JsonTextCheck Table(string file, string table) => new(file, Layout.Table, tableName: table);

    public static JsonTextCheck Plain(string file) => new(file, Layout.Plain);

    /// <summary>Throws the first problem found as a <see cref="SceneDataException"/>.</summary>
    public void Run(JsonElement root)
    {
        if (IsClean(root)) return;
        var at = new FieldLocation(File, null, null);
        switch (layout)
        {
            case Layout.Template:
                ObjectKeys(root, instanceLabel, labelsById: false);
                break;
            case Layout.Scene or Layout.Table when root.ValueKind == JsonValueKind.Object:
                Members(root, at, RootMember);
                break;
            default:
                Value(root, at);
                break;
        }
    }

    void RootMember(JsonProperty member, string name, FieldLocation at)
    {
        if (layout == Layout.Scene && name == "objects" && member.Value.ValueKind == JsonValueKind.Array)
            foreach (var element in member.Value.EnumerateArray())
                Description(element, null, labelsById: true);
        else if (layout == Layout.Table && name == tableName && member.Value.ValueKind == JsonValueKind.Object)
            Members(member.Value, at, (entry, entryName, _) => Value(entry.Value, new FieldLocation(File, entryName, null)));
        else
            Value(member.Value, at.Member(name));
    }
}
