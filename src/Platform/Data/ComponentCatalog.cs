using System.Reflection;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>The component classes that scene data may name, found by their class name.</summary>
public sealed class ComponentCatalog
{
    readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);

    public ComponentCatalog(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Prepend(typeof(Component).Assembly).Distinct())
            foreach (var type in assembly.GetTypes())
                if (IsUsable(type)) byName.TryAdd(type.Name, type);
    }

    /// <summary>The platform's own components only.</summary>
    public static ComponentCatalog Platform { get; } = new();

    public IEnumerable<Type> Types => byName.Values;

    public Type? Find(string name) => byName.GetValueOrDefault(name);

    static bool IsUsable(Type type) =>
        type.IsClass && !type.IsAbstract && typeof(Component).IsAssignableFrom(type)
        && type.GetConstructor(Type.EmptyTypes) is not null;
}
