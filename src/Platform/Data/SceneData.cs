using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace SchoolDay.Platform.Data;

/// <summary>
/// The scene data of the loaded assemblies (<see cref="SceneDataAttribute"/>), read once per assembly: what the
/// reader asks of a class's members and collections, and how it sets them.
/// </summary>
internal static class SceneData
{
    static readonly ConcurrentDictionary<Assembly, Dictionary<string, DeclaredMembers>> members = new();
    static readonly ConcurrentDictionary<Type, Func<int, IList>> makers = new();
    static readonly ConcurrentDictionary<Type, Dictionary<string, Action<object, object?>>> setters = new();

    /// <summary>The class's own instance fields and properties in declared order.</summary>
    public static DeclaredMembers MembersOf(Type type)
    {
        var declared = members.GetOrAdd(type.Assembly, Load);
        string name = (type.IsGenericType ? type.GetGenericTypeDefinition() : type).FullName!;
        return declared.GetValueOrDefault(name) ?? throw new InvalidOperationException(
            $"{type.Name}'s members were not written out at build time: scene data can use components, assets, "
            + $"[SceneRecord] and [SceneSettings] classes of assemblies built with SchoolDay.Generators, and their base classes");
    }

    /// <summary>An empty array of <paramref name="length"/> elements, or an empty list with room for them. The
    /// collection's member was found through <see cref="MembersOf"/>, which read its assembly's makers.</summary>
    public static IList MakeCollection(Type type, int length) =>
        makers.TryGetValue(type, out var make) ? make(length) : throw new InvalidOperationException(
            $"no {SceneValueTypes.NameOf(type)} can be made from scene data: its element type is not visible to the assembly that declares the member");

    /// <summary>How the build wrote out to set a member without reflection, or null where it did not (a generic
    /// class's). The member's class was found through <see cref="MembersOf"/>, which read its assembly's setters.</summary>
    public static Action<object, object?>? SetterOf(MemberInfo member) =>
        member.DeclaringType is { } type && setters.TryGetValue(type, out var own) ? own.GetValueOrDefault(member.Name) : null;

    static Dictionary<string, DeclaredMembers> Load(Assembly assembly)
    {
        var data = assembly.GetCustomAttribute<SceneDataAttribute>();
        if (data is null) return [];
        foreach (var (type, make) in data.CollectionMakers()) makers.TryAdd(type, make);
        foreach (var (type, own) in data.Setters()) setters.TryAdd(type, own);
        return data.Members();
    }
}
