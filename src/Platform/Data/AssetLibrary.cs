using System.Diagnostics.CodeAnalysis;

namespace SchoolDay.Platform.Data;

/// <summary>
/// The shared assets of one world (materials, textures, sprites, sounds, clips, controllers), read from
/// the library's tables on first use. Each entry is made once per world and shared by every scene and
/// object that names it: a change to one shows everywhere, in this scene and the next.
/// </summary>
public sealed partial class AssetLibrary
{
    readonly ComponentCatalog catalog;
    readonly SceneValueReader reader;
    readonly Dictionary<string, AssetTable> tables = new(StringComparer.Ordinal);

    public AssetLibrary(SceneLibrary library, ComponentCatalog catalog)
    {
        Library = library;
        this.catalog = catalog;
        reader = new SceneValueReader(catalog, this);
    }

    public SceneLibrary Library { get; }

    /// <summary>The file name under which a table's problems are reported.</summary>
    public static string TableFile(string table) => $"tables/{table}.json";

    /// <summary>The entry of a table, as T; a missing or unfit entry is a <see cref="SceneDataException"/>.</summary>
    public T Get<T>(string table, string name) where T : class
    {
        var asset = Find(table, name, new FieldLocation(TableFile(table), name, null));
        return asset as T ?? throw new SceneDataException(TableFile(table), name, null,
            $"is a {asset.GetType().Name}, not a {typeof(T).Name}");
    }

    /// <summary>The entry of a table if it exists, loaded without fault and is a T.</summary>
    public bool TryGet<T>(string table, string name, [NotNullWhen(true)] out T? asset) where T : class
    {
        var loaded = Load(table);
        asset = loaded.Failure is null && !loaded.Broken.ContainsKey(name) ? loaded.Entries.GetValueOrDefault(name) as T : null;
        return asset is not null;
    }

    /// <summary>The problems of every table loaded so far.</summary>
    public IReadOnlyList<SceneDataException> Problems
    {
        get
        {
            var all = new List<SceneDataException>();
            foreach (var table in tables.Values) all.AddRange(table.Problems);
            return all;
        }
    }

    /// <summary>The entry a scene value names; an unknown one is reported where it is named.</summary>
    internal IAsset Find(string table, string name, FieldLocation at)
    {
        var loaded = Load(table);
        if (loaded.IsMissing) throw at.Fail($"no asset table '{table}'");
        if (loaded.Failure is { } failure) throw failure;
        if (loaded.Broken.TryGetValue(name, out var broken)) throw broken;
        return loaded.Entries.GetValueOrDefault(name) ?? throw at.Fail($"no asset '{table}/{name}'");
    }
}
