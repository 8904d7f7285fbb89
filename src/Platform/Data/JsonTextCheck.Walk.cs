using System.Text.Json;

namespace SchoolDay.Platform.Data;

internal sealed partial class JsonTextCheck
{
    const string HalfCharacter = "holds an unpaired UTF-16 surrogate (an escape such as \\ud800 is half of a character): write the character itself, or both halves of its pair";

    delegate void MemberVisit(JsonProperty member, string name, FieldLocation at);

    // An object of a scene or template, labelled as the planner labels it; a template's ids are its own and label nothing.
    void Description(JsonElement element, string? parentLabel, bool labelsById)
    {
        if (element.ValueKind == JsonValueKind.Object) ObjectKeys(element, LabelOf(element, parentLabel, labelsById), labelsById);
        else Value(element, new FieldLocation(File, parentLabel, null));
    }

    // The keys of an override belong to the descendant it names, which its path labels.
    void Override(JsonElement changes, string path, string? label, FieldLocation at, bool labelsById)
    {
        if (changes.ValueKind == JsonValueKind.Object) ObjectKeys(changes, label is null ? path : $"{label}/{path}", labelsById);
        else Value(changes, at.Member(path));
    }

    // The keys of an object are its fields; inside "components" the component's key starts the field, as in "TextLabel.Text".
    void ObjectKeys(JsonElement element, string? label, bool labelsById)
    {
        var at = new FieldLocation(File, label, null);
        Members(element, at, (member, name, _) =>
        {
            var value = member.Value;
            switch (name)
            {
                case "children" when value.ValueKind == JsonValueKind.Array:
                    foreach (var child in value.EnumerateArray()) Description(child, label, labelsById);
                    break;
                case "components" when value.ValueKind == JsonValueKind.Object:
                    Members(value, at, (component, key, _) => Value(component.Value, at.Member(key)));
                    break;
                case "overrides" when value.ValueKind == JsonValueKind.Object:
                    Members(value, at, (target, path, _) => Override(target.Value, path, label, at.Member(name), labelsById));
                    break;
                default:
                    Value(value, at.Member(name));
                    break;
            }
        });
    }

    static string? LabelOf(JsonElement element, string? parentLabel, bool labelsById)
    {
        if (labelsById && TextOf(element, "id") is { } id) return id;
        string? parent = parentLabel ?? (labelsById ? PlacedUnder(element) : null);
        return TextOf(element, "name") is not { } name ? parent : parent is null ? name : $"{parent}/{name}";
    }

    // An object placed by "parent": "#id/Child" hangs under that object.
    static string? PlacedUnder(JsonElement element) =>
        TextOf(element, "parent") is ['#', .. var reference] ? reference.Split(':')[0] : null;

    // Looking a key up decodes the keys it is compared with, and one holding half a character cannot be:
    // each is tried on its own, so such a key (reported where the walk meets it) hides no other.
    static string? TextOf(JsonElement element, string key)
    {
        foreach (var member in element.EnumerateObject())
        {
            try
            {
                if (member.NameEquals(key)) return member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null;
            }
            catch (InvalidOperationException) { }
        }
        return null;
    }

    void Value(JsonElement value, FieldLocation at)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                Text(value, at);
                break;
            case JsonValueKind.Object:
                Members(value, at, (member, name, _) => Value(member.Value, at.Member(name)));
                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (var element in value.EnumerateArray()) Value(element, at.Element(index++));
                break;
        }
    }

    static void Members(JsonElement obj, FieldLocation at, MemberVisit visit)
    {
        foreach (var member in obj.EnumerateObject())
            visit(member, Key(member, at), at);
    }

    static string Key(JsonProperty member, FieldLocation at)
    {
        string name;
        try { name = member.Name; }
        catch (InvalidOperationException) { throw at.Fail($"a key {HalfCharacter}"); }
        return name.Length <= MaxTextLength ? name : throw at.Fail($"a key {TooLong(name)}");
    }

    static void Text(JsonElement value, FieldLocation at)
    {
        string text;
        try { text = value.GetString()!; }
        catch (InvalidOperationException) { throw at.Fail($"the text {HalfCharacter}"); }
        if (text.Length > MaxTextLength) throw at.Fail($"the text {TooLong(text)}");
    }

    static string TooLong(string text) =>
        $"holds {text.Length:N0} characters; a key or text of scene data may hold at most {MaxTextLength:N0}";
}
