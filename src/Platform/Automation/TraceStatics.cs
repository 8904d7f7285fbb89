/*
 * Collects the public static fields and properties of component types from outside the platform
 * assembly once, at construction, then reads their current values for every trace record.
 * TraceWriter builds it from the world's catalog and calls Write inside the open record.
 */
using System.Reflection;
using System.Text.Json;
using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Automation;

/// <summary>The game's global statics: public static fields and properties of the game's component classes.</summary>
internal sealed class TraceStatics
{
    readonly List<(string Key, MemberInfo Member)> members = [];

    public TraceStatics(ComponentCatalog catalog)
    {
        var platform = typeof(TraceStatics).Assembly;
        // Ordinal order by name keeps the keys in the same order whatever order the catalog lists
        // its types in.
        foreach (var type in catalog.Types.Where(t => t.Assembly != platform).OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
            // Constants are literals and can't change during a run, so they are left out.
            foreach (var field in type.GetFields(flags).Where(f => !f.IsLiteral))
                members.Add(($"{type.Name}.{field.Name}", field));
            foreach (var property in type.GetProperties(flags).Where(p => p.GetMethod is not null))
                members.Add(($"{type.Name}.{property.Name}", property));
        }
    }

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject("statics");
        foreach (var (key, member) in members)
        {
            json.WritePropertyName(key);
            // Static members need no instance, hence the null target; reading a property runs its
            // getter.
            object? value = member is FieldInfo field ? field.GetValue(null) : ((PropertyInfo)member).GetValue(null);
            TraceValues.Write(json, value);
        }
        json.WriteEndObject();
    }
}
