/*
 * Scans the assemblies by reflection and sorts their types into components by name, asset classes
 * by table, and lint passes. The constructor does all the work, and the catalogue only reads the
 * collections afterwards, from whichever thread asks.
 */
using System.Reflection;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

public sealed partial class ComponentCatalog
{
    /// <summary>What the catalogue found in its assemblies, looked over once.</summary>
    sealed class Classes
    {
        public Dictionary<string, Type> ByName { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, Type> AssetsByTable { get; } = new(StringComparer.Ordinal);
        public List<Type> LintPasses { get; } = [];

        public Classes(Assembly[] assemblies)
        {
            // The platform's assembly comes first and TryAdd keeps the first type, so a game
            // component with a platform component's simple name is left out, whatever its
            // namespace.
            foreach (var assembly in assemblies.Prepend(typeof(Component).Assembly).Distinct())
                foreach (var type in assembly.GetTypes())
                {
                    if (IsUsable(type)) ByName.TryAdd(type.Name, type);
                    if (IsAssetClass(type)) AssetsByTable.TryAdd(type.GetCustomAttribute<AssetTableAttribute>()!.Table, type);
                    if (IsLintPass(type)) LintPasses.Add(type);
                }
        }

        /// <summary>
        /// GetConstructor finds only a public constructor here, as Activator needs later.
        /// </summary>
        static bool IsUsable(Type type) =>
            type.IsClass && !type.IsAbstract && typeof(Component).IsAssignableFrom(type)
            && type.GetConstructor(Type.EmptyTypes) is not null;

        static bool IsLintPass(Type type) =>
            type.IsClass && !type.IsAbstract && typeof(ILintPass).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;

        /// <summary>
        /// The attribute must sit on the class itself, so a subclass does not claim its base's
        /// table.
        /// </summary>
        static bool IsAssetClass(Type type) =>
            type.IsClass && !type.IsAbstract && typeof(IAsset).IsAssignableFrom(type)
            && type.IsDefined(typeof(AssetTableAttribute), inherit: false)
            && type.GetConstructor(Type.EmptyTypes) is not null;
    }
}
