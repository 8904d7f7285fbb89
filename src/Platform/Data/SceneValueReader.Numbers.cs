/*
 * Numeric readers stacked in layers: ReadNumber accepts a finite double, ReadFloat narrows it,
 * ReadFloats applies ReadFloat to an array of bounded length, and vectors, colours and Euler
 * rotations are built from such arrays. Whole numbers take their own path through ReadWhole. A
 * value that does not fit throws at its own location, so callers get a complete value or an
 * exception.
 */
using System.Text.Json;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

internal sealed partial class SceneValueReader
{
    /// <summary>A finite JSON number; JSON's unbounded numbers become an error rather than infinity.</summary>
    static double ReadNumber(JsonElement json, FieldLocation at)
    {
        if (json.ValueKind != JsonValueKind.Number) throw Expected(typeof(double), at);
        // A literal such as 1e999 is valid JSON but can parse to infinity, so a successful parse
        // alone is not enough.
        if (!json.TryGetDouble(out double value) || !double.IsFinite(value))
            throw at.Fail($"{json.GetRawText()} is out of range");
        return value;
    }

    static long ReadWhole(JsonElement json, long min, long max, Type type, FieldLocation at)
    {
        if (json.ValueKind != JsonValueKind.Number) throw Expected(type, at);
        // Integers are parsed exactly because a double cannot hold every long. What falls through
        // is only diagnosed: for an int, 2.5 gives "expected a whole number" and 3000000000 gives
        // "out of range for int".
        if (json.TryGetInt64(out long exact) && exact >= min && exact <= max) return exact;
        double value = ReadNumber(json, at);
        if (value != Math.Floor(value)) throw Expected(type, at);
        throw at.Fail($"{json.GetRawText()} is out of range for {SceneValueTypes.NameOf(type)}");
    }

    static float ReadFloat(JsonElement json, FieldLocation at)
    {
        double value = ReadNumber(json, at);
        // 1e39 is a finite double but would become infinity in the cast.
        if (Math.Abs(value) > float.MaxValue) throw at.Fail($"{json.GetRawText()} is out of range for float");
        return (float)value;
    }

    static float[] ReadFloats(JsonElement json, int min, int max, Type type, FieldLocation at)
    {
        // -1 is below each minimum passed in here, so a non-array fails like a wrong length.
        int length = json.ValueKind == JsonValueKind.Array ? json.GetArrayLength() : -1;
        if (length < min || length > max) throw Expected(type, at);
        var values = new float[length];
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            values[index] = ReadFloat(item, at.Element(index));
            index++;
        }
        return values;
    }

    public static Vector2 ReadVector2(JsonElement json, FieldLocation at)
    {
        var v = ReadFloats(json, 2, 2, typeof(Vector2), at);
        return new Vector2(v[0], v[1]);
    }

    public static Vector3 ReadVector3(JsonElement json, FieldLocation at)
    {
        var v = ReadFloats(json, 3, 3, typeof(Vector3), at);
        return new Vector3(v[0], v[1], v[2]);
    }

    public static Vector4 ReadVector4(JsonElement json, FieldLocation at)
    {
        var v = ReadFloats(json, 4, 4, typeof(Vector4), at);
        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    /// <summary>[pitch, yaw, roll] in degrees, turned as the transform's euler angles are.</summary>
    public static Quaternion ReadEulerRotation(JsonElement json, FieldLocation at) =>
        Angles.FromEuler(ReadVector3(json, at));

    /// <summary>A heading in degrees about the vertical axis.</summary>
    public static Quaternion ReadYaw(JsonElement json, FieldLocation at) => Angles.Yaw(ReadFloat(json, at));

    static ColorRgba ReadColor(JsonElement json, FieldLocation at)
    {
        if (json.ValueKind == JsonValueKind.String)
            return ColorRgba.TryParseHex(json.GetString()!, out var color) ? color : throw Expected(typeof(ColorRgba), at);
        var v = ReadFloats(json, 3, 4, typeof(ColorRgba), at);
        // Three numbers leave out alpha, which then becomes 1.
        return new ColorRgba(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }
}
