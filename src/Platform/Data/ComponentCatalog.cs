using System.Reflection;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>
/// The classes that scene data may name, found in the given assemblies and the platform's own: component
/// classes by their class name, and asset classes by the table of their [AssetTable] attribute; and the
/// <see cref="ILintPass"/> classes those assemblies add to the checker.
/// </summary>
public sealed class ComponentCatalog
{
    readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, Type> assetsByTable = new(StringComparer.Ordinal);
    readonly List<Type> lintPasses = [];

    public ComponentCatalog(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Prepend(typeof(Component).Assembly).Distinct())
            foreach (var type in assembly.GetTypes())
            {
                if (IsUsable(type)) byName.TryAdd(type.Name, type);
                if (IsAssetClass(type)) assetsByTable.TryAdd(type.GetCustomAttribute<AssetTableAttribute>()!.Table, type);
                if (IsLintPass(type)) lintPasses.Add(type);
            }
    }

    /// <summary>The platform's own components only.</summary>
    public static ComponentCatalog Platform { get; } = new();

    public IEnumerable<Type> Types => byName.Values;

    public Type? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The asset class whose entries fill the named table, or null.</summary>
    public Type? FindAssetType(string table) => assetsByTable.GetValueOrDefault(table);

    /// <summary>A fresh instance of every lint pass, in the order of the assemblies and their types.</summary>
    public IEnumerable<ILintPass> LintPasses() => lintPasses.Select(type => (ILintPass)Activator.CreateInstance(type)!);

    /// <summary>
    /// Works out on a thread of its own what reading scene data and waking components ask of every catalogued class
    /// (the members scene data may set, the hooks a script overrides), so that a first scene read meanwhile finds
    /// most of it known. The answers are the same whichever thread works them out; a class that cannot be read
    /// fails again where scene data names it, and is reported there.
    /// </summary>
    public void PrepareInBackground() => new Thread(() =>
    {
        foreach (var type in byName.Values.Concat(assetsByTable.Values))
        {
            try
            {
                SceneFields.Of(type);
                if (type.IsSubclassOf(typeof(ScriptComponent))) HookSet.Of(type);
            }
            catch (Exception) { } // Thrown again, and reported, on the thread that uses the class.
        }
    }) { IsBackground = true, Name = "Catalogue" }.Start();

    static bool IsUsable(Type type) =>
        type.IsClass && !type.IsAbstract && typeof(Component).IsAssignableFrom(type)
        && type.GetConstructor(Type.EmptyTypes) is not null;

    static bool IsLintPass(Type type) =>
        type.IsClass && !type.IsAbstract && typeof(ILintPass).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;

    static bool IsAssetClass(Type type) =>
        type.IsClass && !type.IsAbstract && typeof(IAsset).IsAssignableFrom(type)
        && type.IsDefined(typeof(AssetTableAttribute), inherit: false)
        && type.GetConstructor(Type.EmptyTypes) is not null;
}
