using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>
/// One component of a planned object: its class, enabled flag and field values. A template's plan is
/// merged into field by field by the scene object that uses the template and by overrides.
/// </summary>
internal sealed class ComponentPlan(string key, Type type)
{
    readonly List<FieldValue> fields = [];

    /// <summary>The class name, or "Type#2" for the second component of one class on an object.</summary>
    public string Key => key;

    public Type Type => type;

    public bool Enabled { get; set; } = true;

    /// <summary>The values in the order first written; a later value of a field replaces the earlier one.</summary>
    public IReadOnlyList<FieldValue> Fields => fields;

    /// <summary>The component made from this plan, once its object is built.</summary>
    public Component? Instance { get; set; }

    public void Set(FieldValue value)
    {
        for (int i = 0; i < fields.Count; i++)
            if (fields[i].Field.Name == value.Field.Name)
            {
                fields[i] = value;
                return;
            }
        fields.Add(value);
    }
}
