using System.Reflection;
using System.Runtime.CompilerServices;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Core;

/// <summary>
/// What the build writes out about the scene classes (src/Generators) against what the runtime's metadata says of
/// the same classes, here where the metadata can be asked: every scene class is there, with exactly its own
/// instance fields and properties, in the order of their metadata tokens, which is the order they are declared in.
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
