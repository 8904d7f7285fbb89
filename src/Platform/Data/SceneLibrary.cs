namespace SchoolDay.Platform.Data;

/// <summary>
/// Where a build's data comes from: the ordered build list, the scene files, the templates and the asset
/// tables. A library reads from the assets folder, or from memory for tests.
/// </summary>
public sealed class SceneLibrary
{
    readonly Func<string, string?> readScene;
    readonly Func<string, string?> readTemplate;
    readonly Func<string, string?> readTable;

    SceneLibrary(IReadOnlyList<string> buildList, Func<string, string?> readScene,
        Func<string, string?> readTemplate, Func<string, string?> readTable)
    {
        BuildList = buildList;
        this.readScene = readScene;
        this.readTemplate = readTemplate;
        this.readTable = readTable;
    }

    public static SceneLibrary Empty { get; } = FromMemory(new Dictionary<string, string>());

    /// <summary>The scene names of the build in order; the first opens at program start.</summary>
    public IReadOnlyList<string> BuildList { get; }

    public bool Contains(string name) => BuildList.Contains(name);

    /// <summary>The text of a scene file, or null when there is none; a file that cannot be read as text is a
    /// <see cref="SceneDataException"/>, as for templates and tables.</summary>
    public string? ReadScene(string name) => Contains(name) ? readScene(name) : null;

    public string? ReadTemplate(string name) => readTemplate(name);

    /// <summary>The text of an asset table such as "materials", or null when there is none.</summary>
    public string? ReadTable(string name) => readTable(name);

    /// <summary>The file name under which a scene's problems are reported.</summary>
    public static string SceneFileName(string name) => $"scenes/{name}.scene.json";

    /// <summary>Scenes given as text, in the order given; for tests and generated scenes.</summary>
    public static SceneLibrary FromMemory(IReadOnlyDictionary<string, string> scenes,
        IReadOnlyDictionary<string, string>? templates = null, IReadOnlyDictionary<string, string>? tables = null) =>
        new([.. scenes.Keys], name => scenes.GetValueOrDefault(name),
            name => templates?.GetValueOrDefault(name), name => tables?.GetValueOrDefault(name));

    /// <summary>Reads the build list from scenes/build.json under an assets folder; the other files are read when
    /// first asked for, each within the bounds of <see cref="DataFile"/>.</summary>
    public static SceneLibrary FromDirectory(string assetsDirectory)
    {
        string? TryRead(string relative) => DataFile.Read(System.IO.Path.Combine(assetsDirectory, relative), relative);
        string buildList = TryRead(BuildListFile.FileName)
            ?? throw new FileNotFoundException(System.IO.Path.Combine(assetsDirectory, BuildListFile.FileName));
        return new SceneLibrary(BuildListFile.Parse(buildList),
            name => TryRead(SceneFileName(name)),
            name => IsPlainName(name) ? TryRead(ScenePlanner.TemplateFile(name)) : null,
            name => IsPlainName(name) ? TryRead(AssetLibrary.TableFile(name)) : null);
    }

    // Names come from data; they must never climb out of the assets folder.
    internal static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or ' ');
}
