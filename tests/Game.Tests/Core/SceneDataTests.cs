using System.Reflection;
using System.Runtime.CompilerServices;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Core;

/// <summary>
/// What the build writes out about the scene classes (src/Generators) against what the runtime's metadata says of
/// the same classes, here where the metadata can be asked: every scene class is there, with exactly its own
/// instance fields and properties, in the order of their metadata tokens, which is the order they are declared in;
/// and every member scene data may set has a setter written out that sets that very member.
/// </summary>
public class SceneDataTests
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> Assemblies() =>
        [typeof(Component).Assembly.GetName().Name!, typeof(SchoolDay.Game.Core.SceneLoadsPass).Assembly.GetName().Name!,
         typeof(SceneDataTests).Assembly.GetName().Name!];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_scene_class_has_its_own_members_written_out_in_declared_order(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        var written = assembly.GetCustomAttribute<SceneDataAttribute>()!.Members();
        var classes = assembly.GetTypes().Where(IsSceneClass).SelectMany(type => Lineage(type, assembly)).Distinct().ToList();

        Assert.NotEmpty(classes);
        foreach (var type in classes)
        {
            Assert.True(written.TryGetValue(type.FullName!, out var members), $"{type.FullName} was not written out");
            Assert.Equal(Fields(type), members.Fields);
            Assert.Equal(Properties(type), members.Properties);
        }
    }

    public static TheoryData<string> ShippedAssemblies() =>
        [typeof(Component).Assembly.GetName().Name!, typeof(SchoolDay.Game.Core.SceneLoadsPass).Assembly.GetName().Name!];

    [Theory]
    [MemberData(nameof(ShippedAssemblies))]
    public void Every_member_scene_data_may_set_has_a_setter_written_out_for_it(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        var setters = assembly.GetCustomAttribute<SceneDataAttribute>()!.Setters();
        var members = assembly.GetTypes().Where(IsSceneClass).SelectMany(SceneFields.Of).Select(field => field.Member)
            .Where(member => member.DeclaringType!.Assembly == assembly && !member.DeclaringType.IsGenericType && !IsInitOnly(member))
            .Distinct().ToList();

        Assert.NotEmpty(members);
        foreach (var member in members)
            Assert.True(setters.TryGetValue(member.DeclaringType!, out var own) && own.ContainsKey(member.Name),
                $"{member.DeclaringType!.Name}.{member.Name} has no setter written out");
    }

    /// <summary>Each written setter of a member of a plain type leaves an object as reflection setting the same value
    /// leaves another, and refuses what reflection's call refuses: it reaches the member it is named for, through the
    /// member's own setter where it has one.</summary>
    [Theory]
    [MemberData(nameof(ShippedAssemblies))]
    public void A_written_setter_sets_its_member_as_reflection_does(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        var setters = assembly.GetCustomAttribute<SceneDataAttribute>()!.Setters();
        int compared = 0;
        foreach (var (type, own) in setters.Where(entry => !entry.Key.IsAbstract && entry.Key.GetConstructor(Type.EmptyTypes) is not null))
            foreach (var member in type.GetMembers(Own).Where(m => own.ContainsKey(m.Name) && Sample(TypeOf(m)) is not null))
            {
                object value = Sample(TypeOf(member))!;
                object written = Activator.CreateInstance(type)!, reflected = Activator.CreateInstance(type)!;
                var refusal = Record.Exception(() => own[member.Name](written, value));
                var reflectedRefusal = Record.Exception(() => Set(member, reflected, value));
                Assert.Equal((reflectedRefusal as TargetInvocationException)?.InnerException?.Message, refusal?.Message);
                Assert.Equal(Read(member, reflected), Read(member, written));
                compared++;
            }
        Assert.True(compared > 0);
    }

    static Type TypeOf(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    static object? Sample(Type type) =>
        type == typeof(int) ? 7 : type == typeof(float) ? 0.4375f : type == typeof(string) ? "written" : type == typeof(bool) ? true : null;

    static void Set(MemberInfo member, object target, object value)
    {
        if (member is FieldInfo field) field.SetValue(target, value);
        else ((PropertyInfo)member).SetValue(target, value);
    }

    // What reading the member back gives; a getter that needs the object to be in a world throws alike for both.
    static string Read(MemberInfo member, object target)
    {
        try { return $"{(member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target))}"; }
        catch (TargetInvocationException error) { return error.InnerException!.GetType().Name; }
    }

    static bool IsInitOnly(MemberInfo member) =>
        member is PropertyInfo property && property.SetMethod!.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    static bool IsSceneClass(Type type) =>
        type.IsClass && !type.IsGenericTypeDefinition
        && (typeof(Component).IsAssignableFrom(type) || typeof(IAsset).IsAssignableFrom(type)
            || type.IsDefined(typeof(SceneRecordAttribute), false) || type.IsDefined(typeof(SceneSettingsAttribute), false));

    static IEnumerable<Type> Lineage(Type type, Assembly assembly)
    {
        for (var current = type; current is not null && current.Assembly == assembly; current = current.BaseType)
            yield return current;
    }

    static string[] Fields(Type type) =>
        type.GetFields(Own).Where(f => !f.IsLiteral && !f.IsDefined(typeof(CompilerGeneratedAttribute)))
            .OrderBy(f => f.MetadataToken).Select(f => f.Name).ToArray();

    static string[] Properties(Type type) =>
        type.GetProperties(Own).Where(p => p.GetIndexParameters().Length == 0)
            .OrderBy(p => p.MetadataToken).Select(p => p.Name).ToArray();
}
