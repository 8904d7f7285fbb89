using System.Text.Json.Nodes;
using SchoolDay.Platform.Data;

namespace SchoolDay.Reliability.Fuzzing;

/// <summary>
/// The data files of one build, read once from its assets folder, from which mutated libraries are made:
/// the same build with one file's text replaced.
/// </summary>
public sealed class FuzzBuild
{
    FuzzBuild(string folder, string buildList, Dictionary<string, string> scenes,
        Dictionary<string, string> templates, Dictionary<string, string> tables)
    {
        Folder = folder;
        BuildListText = buildList;
        Scenes = scenes;
        Templates = templates;
        Tables = tables;
        UsedTemplates = TemplatesNamedBy(scenes.Values, templates);
    }

    public string Folder { get; }
    public string BuildListText { get; }
    public IReadOnlyDictionary<string, string> Scenes { get; }
    public IReadOnlyDictionary<string, string> Templates { get; }
    public IReadOnlyDictionary<string, string> Tables { get; }

    /// <summary>Templates that some scene of the build reaches; the others are never read, so their problems never show.</summary>
    public IReadOnlySet<string> UsedTemplates { get; }

    public static FuzzBuild FromFolder(string folder)
    {
        string buildList = File.ReadAllText(Path.Combine(folder, BuildListFile.FileName));
        var scenes = new Dictionary<string, string>();
        foreach (string name in BuildListFile.Parse(buildList))
            scenes[name] = File.ReadAllText(Path.Combine(folder, SceneLibrary.SceneFileName(name)));
        return new FuzzBuild(folder, buildList, scenes, ReadAll(folder, "templates"), ReadAll(folder, "tables"));
    }

    static Dictionary<string, string> ReadAll(string folder, string kind)
    {
        var files = new Dictionary<string, string>();
        string directory = Path.Combine(folder, kind);
        if (!Directory.Exists(directory)) return files;
        foreach (string path in Directory.GetFiles(directory, "*.json").Order(StringComparer.Ordinal))
            files[Path.GetFileNameWithoutExtension(path)] = File.ReadAllText(path);
        return files;
    }

    public static string TemplateFile(string name) => $"templates/{name}.json";
    public static string TableFile(string name) => $"tables/{name}.json";

    /// <summary>The scene a file name stands for, or null when it is not a scene of the build.</summary>
    public string? SceneOf(string file) => Scenes.Keys.FirstOrDefault(name => SceneLibrary.SceneFileName(name) == file);

    /// <summary>The build with one scene's text replaced and every other scene left out.</summary>
    public SceneLibrary WithScene(string scene, string text) =>
        SceneLibrary.FromMemory(new Dictionary<string, string> { [scene] = text }, Templates, Tables);

    /// <summary>The whole build with one template's or table's text replaced.</summary>
    public SceneLibrary WithShared(string file, string text)
    {
        var templates = new Dictionary<string, string>(Templates);
        var tables = new Dictionary<string, string>(Tables);
        foreach (var (name, _) in Templates) if (TemplateFile(name) == file) templates[name] = text;
        foreach (var (name, _) in Tables) if (TableFile(name) == file) tables[name] = text;
        return SceneLibrary.FromMemory(Scenes, templates, tables);
    }

    /// <summary>Every file name a problem of this build may name.</summary>
    public bool Names(string file) =>
        file == BuildListFile.FileName
        || Scenes.Keys.Any(name => SceneLibrary.SceneFileName(name) == file)
        || Templates.Keys.Any(name => TemplateFile(name) == file)
        || Tables.Keys.Any(name => TableFile(name) == file);

    static HashSet<string> TemplatesNamedBy(IEnumerable<string> scenes, IReadOnlyDictionary<string, string> templates)
    {
        var used = new HashSet<string>();
        var pending = new Stack<string>(scenes);
        while (pending.Count > 0)
        {
            foreach (string name in NamedTemplates(JsonNode.Parse(pending.Pop())))
                if (used.Add(name) && templates.TryGetValue(name, out string? text)) pending.Push(text);
        }
        return used;
    }

    static IEnumerable<string> NamedTemplates(JsonNode? node)
    {
        if (node is JsonObject obj)
        {
            foreach (var (key, value) in obj)
            {
                if (key == "template" && value is JsonValue v && v.TryGetValue(out string? name)) yield return name;
                foreach (string inner in NamedTemplates(value)) yield return inner;
            }
        }
        else if (node is JsonArray array)
        {
            foreach (var item in array)
                foreach (string inner in NamedTemplates(item)) yield return inner;
        }
    }
}
