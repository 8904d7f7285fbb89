/*
 * Writes one scene object as a JSON object: its identity, active flags and position, then a nested
 * object with an entry per component. TraceWriter calls it for each object of the scene, inside an
 * open array. Each component's entry is filled either by PlatformObservables or from its scene
 * fields, depending on the assembly its type comes from.
 */
using System.Text.Json;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Automation;

/// <summary>One object of a trace record: where it is, whether it is active, and its components' state.</summary>
internal static class TraceObject
{
    public static void Write(Utf8JsonWriter json, SceneObject obj)
    {
        json.WriteStartObject();
        json.WriteString("path", obj.Path);
        json.WriteString("name", obj.Name);
        json.WriteString("tag", obj.Tag);
        json.WriteBoolean("active", obj.ActiveSelf);
        json.WriteBoolean("activeInHierarchy", obj.ActiveInHierarchy);
        json.WritePropertyName("position");
        TraceValues.Write(json, obj.Position);
        json.WriteStartObject("components");
        WriteComponents(json, obj);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    static void WriteComponents(Utf8JsonWriter json, SceneObject obj)
    {
        var seen = new Dictionary<Type, int>();
        foreach (var component in obj.Components)
        {
            var type = component.GetType();
            // Numbers repeats of a type so that keys stay distinct: the first is "Door", the
            // second "Door#2". The number follows component order.
            int count = seen[type] = seen.GetValueOrDefault(type) + 1;
            json.WriteStartObject(count == 1 ? type.Name : $"{type.Name}#{count}");
            json.WriteBoolean("enabled", component.Enabled);
            // Compares exact assemblies, so a class defined outside the platform goes to
            // WriteFields even when it derives from a platform component.
            if (type.Assembly == typeof(TraceObject).Assembly) PlatformObservables.Write(json, component);
            else WriteFields(json, component);
            json.WriteEndObject();
        }
    }

    static void WriteFields(Utf8JsonWriter json, Component component)
    {
        foreach (var field in SceneFields.Of(component.GetType()))
        {
            json.WritePropertyName(field.Name);
            TraceValues.Write(json, field.GetValue(component));
        }
    }
}
