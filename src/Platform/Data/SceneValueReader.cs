using System.Collections;
using System.Collections.Concurrent;
using System.Text.Json;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Data;

/// <summary>
/// Turns a JSON value of scene data or an asset table into a value of the member's type: numbers,
/// strings, enums by name, vectors and colours from arrays, collections, assets and scene references.
/// Anything that does not fit is a <see cref="SceneDataException"/> at the value's location.
/// </summary>
internal sealed partial class SceneValueReader(ComponentCatalog catalog, AssetLibrary assets)
{
    /// <summary>Reads a value; <paramref name="scope"/> is null where scene references are not allowed (asset tables).
    /// Only a single reference may be null (it is then empty): code reads every other value without a test.</summary>
    public object? Read(JsonElement json, Type type, ReferenceScope? scope, FieldLocation at)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return SceneValueTypes.IsSingleReference(type) ? null : throw NullRefused(type, at);
        if (SceneValueTypes.ElementOf(type) is { } element) return ReadCollection(json, type, element, scope, at);
        return ReadSingle(json, type, scope, at);
    }

    static SceneDataException NullRefused(Type type, FieldLocation at) => at.Fail(
        $"null is not allowed for {SceneValueTypes.NameOf(type)}{(SceneValueTypes.ElementOf(type) is null ? "" : ": write [] for none")}");

    object ReadSingle(JsonElement json, Type type, ReferenceScope? scope, FieldLocation at)
    {
        if (type == typeof(string)) return json.ValueKind == JsonValueKind.String ? json.GetString()! : throw Expected(type, at);
        if (type == typeof(bool)) return ReadBool(json, at);
        if (type == typeof(int)) return (int)ReadWhole(json, int.MinValue, int.MaxValue, type, at);
        if (type == typeof(long)) return ReadWhole(json, long.MinValue, long.MaxValue, type, at);
        if (type == typeof(float)) return ReadFloat(json, at);
        if (type == typeof(double)) return ReadNumber(json, at);
        if (type.IsEnum) return ReadEnum(json, type, at);
        if (type == typeof(Vector2)) return ReadVector2(json, at);
        if (type == typeof(Vector3)) return ReadVector3(json, at);
        if (type == typeof(Vector4)) return ReadVector4(json, at);
        if (type == typeof(Quaternion)) return ReadEulerRotation(json, at);
        if (type == typeof(ColorRgba)) return ReadColor(json, at);
        if (SceneValueTypes.IsAsset(type)) return ReadAsset(json, type, at);
        if (SceneValueTypes.IsSceneReference(type)) return ReadReference(json, type, scope, at);
        if (SceneValueTypes.IsRecord(type)) return ReadRecord(json, type, at);
        throw at.Fail($"members of type {SceneValueTypes.NameOf(type)} cannot be set from scene data");
    }

    object ReadCollection(JsonElement json, Type type, Type element, ReferenceScope? scope, FieldLocation at)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Expected(type, at);
        var items = SceneData.MakeCollection(type, json.GetArrayLength());
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            var itemAt = at.Element(index);
            if (item.ValueKind == JsonValueKind.Null) throw itemAt.Fail("an element of a list cannot be null: leave it out");
            var value = Read(item, element, scope, itemAt);
            if (items.IsFixedSize) items[index] = value;
            else items.Add(value);
            index++;
        }
        return items;
    }

    // Members are read without a scope: a record may name assets but no scene object.
    object ReadRecord(JsonElement json, Type type, FieldLocation at)
    {
        if (json.ValueKind != JsonValueKind.Object) throw at.Fail($"expected an object of {type.Name} fields");
        var record = Activator.CreateInstance(type)!;
        foreach (var property in json.EnumerateObject())
        {
            var member = at.Member(property.Name);
            var field = SceneFields.Find(type, property.Name) ?? throw member.Fail($"{type.Name} has no field '{property.Name}'");
            field.SetValue(record, Read(property.Value, field.Type, null, member), member);
        }
        return record;
    }

    static bool ReadBool(JsonElement json, FieldLocation at) => json.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Expected(typeof(bool), at),
    };

    // The names of each enum type, worked out once: the runtime makes a new array each time it is asked.
    static readonly ConcurrentDictionary<Type, string[]> enumNames = new();

    static object ReadEnum(JsonElement json, Type type, FieldLocation at)
    {
        string? name = json.ValueKind == JsonValueKind.String ? json.GetString() : null;
        var names = enumNames.GetOrAdd(type, Enum.GetNames);
        if (name is not null && names.Contains(name)) return Enum.Parse(type, name);
        throw at.Fail($"expected one of {string.Join(", ", names)} for {type.Name}");
    }

    static SceneDataException Expected(Type type, FieldLocation at) => at.Fail($"expected {Example(type)}");

    static string Example(Type type) => type switch
    {
        _ when type == typeof(string) => "a string",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) || type == typeof(long) => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type == typeof(Vector2) => "[x, y]",
        _ when type == typeof(Vector3) => "[x, y, z]",
        _ when type == typeof(Vector4) => "[x, y, z, w]",
        _ when type == typeof(Quaternion) => "[pitch, yaw, roll] in degrees",
        _ when type == typeof(ColorRgba) => "[r, g, b], [r, g, b, a] or \"#RRGGBB\"",
        _ when SceneValueTypes.ElementOf(type) is not null => $"an array for {SceneValueTypes.NameOf(type)}",
        _ when SceneValueTypes.IsRecord(type) => $"an object of {type.Name} fields",
        _ => SceneValueTypes.NameOf(type),
    };
}
