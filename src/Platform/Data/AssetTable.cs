namespace SchoolDay.Platform.Data;

/// <summary>The entries of one loaded asset table, and what went wrong with it or with single entries.</summary>
internal sealed class AssetTable(string name)
{
    public string Name => name;

    public string File => AssetLibrary.TableFile(name);

    public Dictionary<string, IAsset> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>The first problem of each entry whose fields could not all be set.</summary>
    public Dictionary<string, SceneDataException> Broken { get; } = new(StringComparer.Ordinal);

    /// <summary>Every problem found while loading, in file order.</summary>
    public List<SceneDataException> Problems { get; } = [];

    /// <summary>The library has no such table.</summary>
    public bool IsMissing { get; set; }

    /// <summary>The table as a whole is unusable (broken JSON, no asset class).</summary>
    public SceneDataException? Failure { get; set; }
}
