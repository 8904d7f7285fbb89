using System.Collections.Concurrent;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>The member types scene data can set, and which of them are references.</summary>
internal static class SceneValueTypes
{
    static readonly HashSet<Type> plain =
    [
        typeof(bool), typeof(int), typeof(long), typeof(float), typeof(double), typeof(string),
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(ColorRgba),
    ];

    static readonly ConcurrentDictionary<Type, bool> records = new();

    /// <summary>The element type of an array or List&lt;T&gt;, or null for a single value.</summary>
    public static Type? ElementOf(Type type)
    {
        if (type.IsSZArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    public static bool IsSupported(Type type) => IsSingle(type) || ElementOf(type) is { } element && IsSingle(element);

    /// <summary>Points into the scene (an object, transform, component or bound method), alone or in a collection:
    /// such values can be read only once every object of the scene exists.</summary>
    public static bool IsSceneReference(Type type) => IsSceneReferenceSingle(ElementOf(type) ?? type);

    /// <summary>A scene reference or an asset, alone or in a collection.</summary>
    public static bool IsReference(Type type)
    {
        var single = ElementOf(type) ?? type;
        return IsSceneReferenceSingle(single) || IsAsset(single);
    }

    /// <summary>One scene reference or asset, not a collection: the only values scene data may leave null.</summary>
    public static bool IsSingleReference(Type type) => IsSceneReferenceSingle(type) || IsAsset(type);

    public static bool IsAsset(Type type) => typeof(IAsset).IsAssignableFrom(type);

    /// <summary>A [SceneRecord] class, written inline as an object of its members. Asked of every value read that
    /// is no plain value, and costly to work out (its attributes and constructors), so worked out once per type.</summary>
    public static bool IsRecord(Type type) => records.GetOrAdd(type, static type =>
        type.IsClass && type.IsDefined(typeof(SceneRecordAttribute), inherit: false)
        && type.GetConstructor(Type.EmptyTypes) is not null);

    static bool IsSingle(Type type) =>
        plain.Contains(type) || type.IsEnum || IsSceneReferenceSingle(type) || IsAsset(type) || IsRecord(type);

    static bool IsSceneReferenceSingle(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || type == typeof(BoundMethod)
        || typeof(Component).IsAssignableFrom(type);

    /// <summary>A short name for messages: "float", "Vector3[]", "List&lt;Transform&gt;".</summary>
    public static string NameOf(Type type)
    {
        if (type.IsSZArray) return NameOf(type.GetElementType()!) + "[]";
        if (ElementOf(type) is { } element) return $"List<{NameOf(element)}>";
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean when !type.IsEnum => "bool",
            TypeCode.Int32 when !type.IsEnum => "int",
            TypeCode.Int64 when !type.IsEnum => "long",
            TypeCode.Single => "float",
            TypeCode.Double => "double",
            TypeCode.String => "string",
            _ => type.Name,
        };
    }
}
