/*
 * Turns a value of any type into one JSON value, for the other trace classes, which write the
 * property name first. Numbers are rounded, vectors and colours become arrays, and scene objects,
 * transforms and components shrink to a path, so a reference never pulls in the object behind it.
 * Lists call back into Write for each item and can therefore nest.
 */
using System.Collections;
using System.Text.Json;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Automation;

/// <summary>How the trace writes a value: simple values as they are, references as the path of what they point to.</summary>
internal static class TraceValues
{
    public static void Write(Utf8JsonWriter json, object? value)
    {
        // Order matters: a string is also enumerable, so it must be matched before the IEnumerable
        // case or it would come out as a list of characters.
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            case float number: WriteNumber(json, number); break;
            // Narrowing to float gives doubles the same rounding path; one beyond float's range,
            // such as 1e300, becomes the text "Infinity".
            case double number: WriteNumber(json, (float)number); break;
            case string text: json.WriteStringValue(text); break;
            case Enum choice: json.WriteStringValue(choice.ToString()); break;
            case Vector2 v: WriteNumbers(json, v.X, v.Y); break;
            case Vector3 v: WriteNumbers(json, v.X, v.Y, v.Z); break;
            case Vector4 v: WriteNumbers(json, v.X, v.Y, v.Z, v.W); break;
            // A rotation is written as three Euler angles, not its four components.
            case Quaternion q: var e = Angles.ToEuler(q); WriteNumbers(json, e.X, e.Y, e.Z); break;
            case ColorRgba c: WriteNumbers(json, c.R, c.G, c.B, c.A); break;
            case SceneObject obj: json.WriteStringValue(obj.Path); break;
            case Transform transform: json.WriteStringValue(transform.SceneObject.Path); break;
            case Component component: json.WriteStringValue(component.SceneObject.Path); break;
            case BoundMethod method: json.WriteStringValue(method.ToString()); break;
            case IAsset asset: json.WriteStringValue(asset.Name); break;
            case IEnumerable items: WriteList(json, items); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }

    static void WriteList(Utf8JsonWriter json, IEnumerable items)
    {
        json.WriteStartArray();
        foreach (var item in items) Write(json, item);
        json.WriteEndArray();
    }

    static void WriteNumber(Utf8JsonWriter json, float number)
    {
        // Five decimals hide float noise: 0.1f widens to 0.10000000149 and is written as 0.1. JSON
        // has no NaN or infinity and the writer throws on them, so those go out as text.
        if (float.IsFinite(number)) json.WriteNumberValue(Math.Round(number, 5));
        else json.WriteStringValue(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void WriteNumbers(Utf8JsonWriter json, params ReadOnlySpan<float> numbers)
    {
        json.WriteStartArray();
        foreach (float number in numbers) WriteNumber(json, number);
        json.WriteEndArray();
    }
}
