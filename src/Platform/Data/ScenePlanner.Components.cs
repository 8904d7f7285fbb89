/*
 * Reads the "components" section of an object description or an override into ComponentPlans on
 * the object's plan; no component is created yet. ReadComponents asks ComponentFor for the plan
 * that each key stands for, then hands the entry's fields to ReadField, which pairs the raw JSON
 * with its member. An entry or field with a problem is reported to the log and left out of the
 * plan.
 */
using System.Reflection;
using System.Text.Json;

namespace SchoolDay.Platform.Data;

internal sealed partial class ScenePlanner
{
    const string EnabledKey = "enabled";

    /// <summary>"components": {"Type": {...}, "Type#2": {...}}; a type already planned is merged into.</summary>
    void ReadComponents(ObjectPlan plan, JsonElement components, ReferenceScope scope, FieldLocation at)
    {
        foreach (var entry in components.EnumerateObject())
        {
            var componentAt = at with { Field = entry.Name };
            if (ComponentFor(plan, entry.Name, componentAt) is not { } component) continue;
            if (entry.Value.ValueKind != JsonValueKind.Object)
                problems.Report(componentAt.Fail("expected an object of fields { ... }"));
            else
                foreach (var field in entry.Value.EnumerateObject())
                    ReadField(component, field, scope, componentAt.Member(field.Name));
        }
    }

    ComponentPlan? ComponentFor(ObjectPlan plan, string key, FieldLocation at)
    {
        if (!TryParseKey(key, out string typeName, out int index))
            return Reported<ComponentPlan>(at.Fail($"'{key}' is not a component key: write \"Type\" or \"Type#2\""));
        if (catalog.Find(typeName) is not { } type)
            return Reported<ComponentPlan>(at.Fail($"unknown component type '{typeName}'"));
        if (plan.FindComponent(key) is { } known) return known;
        // The first component of a type carries no number, so "Door#2" needs "Door" and "Door#3"
        // needs "Door#2", which keeps the numbering free of gaps. Components planned by a template
        // count too.
        string previous = index == 2 ? typeName : $"{typeName}#{index - 1}";
        if (index > 1 && plan.FindComponent(previous) is null)
            return Reported<ComponentPlan>(at.Fail($"'{key}' needs '{previous}' before it"));
        var component = new ComponentPlan(key, type);
        plan.AddComponent(component);
        return component;
    }

    static bool TryParseKey(string key, out string typeName, out int index)
    {
        int hash = key.IndexOf('#');
        typeName = hash < 0 ? key : key[..hash];
        index = 1;
        if (hash < 0) return typeName.Length > 0;
        // Comparing with the rebuilt key leaves one spelling per component: "Door#02" parses to 2
        // but differs from "Door#2", so it is refused.
        return typeName.Length > 0 && int.TryParse(key.AsSpan(hash + 1), out index) && index >= 2 && key == $"{typeName}#{index}";
    }

    void ReadField(ComponentPlan component, JsonProperty entry, ReferenceScope scope, FieldLocation at)
    {
        // Tested before the member lookup, so a member named exactly "enabled" cannot be set from
        // scene data.
        if (entry.Name == EnabledKey)
        {
            if (entry.Value.ValueKind is JsonValueKind.True or JsonValueKind.False)
                component.Enabled = entry.Value.GetBoolean();
            else
                problems.Report(at.Fail("expected true or false"));
            return;
        }
        // The scope is kept with the unread JSON because SceneBuild needs it later to read the
        // value.
        if (SceneFields.Find(component.Type, entry.Name) is { } field)
            component.Set(new FieldValue(field, entry.Value, scope));
        else
            problems.Report(at.Fail(UnknownField(component.Type, entry.Name)));
    }

    static string UnknownField(Type type, string name)
    {
        string problem = $"{type.Name} has no field '{name}' that scene data can set";
        // A wrong case is tried first: "speed" for a settable "Speed" gets the spelling hint, not
        // the one about access.
        foreach (var field in SceneFields.Of(type))
            if (string.Equals(field.Name, name, StringComparison.OrdinalIgnoreCase))
                return $"{problem} (names are case-sensitive: did you mean '{field.Name}'?)";
        const BindingFlags hidden = BindingFlags.Instance | BindingFlags.NonPublic;
        if (type.GetField(name, hidden) is not null || type.GetProperty(name, hidden) is not null)
            return $"{problem} (it is not public; mark it [SceneField] to store it in scene data)";
        return problem;
    }
}
