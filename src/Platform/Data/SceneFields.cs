using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>
/// The members scene data may set on a class (base class first; fields, then properties, each in declared
/// order, as the build wrote them out: <see cref="SceneDataAttribute"/>), looked up once per class. The loader sets exactly these and the trace shows exactly these. The
/// component base classes' own members are not among them: the enabled flag has its own key.
/// </summary>
public static class SceneFields
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Members> cache = new();

    public static IReadOnlyList<SceneField> Of(Type type) => cache.GetOrAdd(type, Inspect).List;

    /// <summary>The member of this exact name, or null.</summary>
    public static SceneField? Find(Type type, string name) => cache.GetOrAdd(type, Inspect).ByName.GetValueOrDefault(name);

    sealed record Members(List<SceneField> List, Dictionary<string, SceneField> ByName);

    static Members Inspect(Type type)
    {
        var members = new Members([], new Dictionary<string, SceneField>(StringComparer.Ordinal));
        foreach (var declaring in Lineage(type))
        {
            var declared = SceneData.MembersOf(declaring);
            foreach (var field in InOrder(declaring.GetFields(Declared), declared.Fields, declaring))
                if (IsSettable(field)) Add(members, new SceneField(field));
            foreach (var property in InOrder(declaring.GetProperties(Declared), declared.Properties, declaring))
                if (IsSettable(property)) Add(members, new SceneField(property));
        }
        return members;
    }

    // The class's own members in the order the build wrote out: one query of them all costs far less than one per name.
    static IEnumerable<T> InOrder<T>(T[] members, string[] order, Type type) where T : MemberInfo
    {
        var byName = new Dictionary<string, T>(members.Length, StringComparer.Ordinal);
        foreach (var member in members) byName.TryAdd(member.Name, member);
        return order.Select(name => byName.GetValueOrDefault(name) ?? throw Stale(type, name));
    }

    static InvalidOperationException Stale(Type type, string name) =>
        new($"the build wrote out a member {type.Name}.{name} that the class does not have: build it again");

    // A member redeclared by a subclass replaces the base class's one in place.
    static void Add(Members members, SceneField member)
    {
        if (members.ByName.TryGetValue(member.Name, out var hidden))
            members.List[members.List.IndexOf(hidden)] = member;
        else
            members.List.Add(member);
        members.ByName[member.Name] = member;
    }

    static List<Type> Lineage(Type type)
    {
        var lineage = new List<Type>();
        for (var current = type; current is not null && !IsBase(current); current = current.BaseType)
            lineage.Insert(0, current);
        return lineage;
    }

    static bool IsBase(Type type) => type == typeof(object) || type == typeof(Component) || type == typeof(ScriptComponent);

    internal static bool IsSettable(FieldInfo field) =>
        !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(CompilerGeneratedAttribute))
        && (field.IsPublic || field.IsDefined(typeof(SceneFieldAttribute)))
        && SceneValueTypes.IsSupported(field.FieldType);

    internal static bool IsSettable(PropertyInfo property)
    {
        if (property.GetIndexParameters().Length > 0) return false;
        if (property.GetMethod is not { } getter || property.SetMethod is not { } setter) return false;
        bool open = getter.IsPublic && setter.IsPublic;
        return (open || property.IsDefined(typeof(SceneFieldAttribute))) && SceneValueTypes.IsSupported(property.PropertyType);
    }
}
