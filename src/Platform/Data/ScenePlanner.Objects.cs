/*
 * Turns one JSON object description into an ObjectPlan and recurses into its children. PlanObject
 * settles the id, parent, template and name first, registers the plan through Add, and only then
 * lets Fill layer content onto it. Fill and ApplyTemplate call each other, so a chain of templates
 * lands on the same plan, innermost first, and outer values win. Problems go to the shared log and
 * planning carries on, so one pass can report several. The caller must feed objects in file order,
 * because a "parent" reference finds only objects planned earlier.
 */
using System.Text.Json;

namespace SchoolDay.Platform.Data;

internal sealed partial class ScenePlanner
{
    static readonly HashSet<string> objectKeys =
        ["id", "name", "tag", "active", "parent", "position", "yaw", "rotation", "template", "components", "children", "overrides"];

    /// <summary>
    /// Just the keys ApplyProperties reads, since the target already has its name, parent and
    /// children. A key added there must be added here too, or CheckKeys reports it as unknown
    /// although it is applied.
    /// </summary>
    static readonly HashSet<string> overrideKeys = ["tag", "active", "position", "yaw", "rotation", "components"];

    void PlanObject(JsonElement element, ReferenceScope scope, ObjectPlan? parent)
    {
        // Until the object has a label of its own, problems are placed at the enclosing object.
        var at = new FieldLocation(scope.File, parent?.Label, null);
        if (element.ValueKind != JsonValueKind.Object)
        {
            problems.Report(at.Fail("expected an object { ... }"));
            return;
        }
        string? id = Id(element, at);
        at = at with { ObjectId = WrittenLabel(element, id, parent, scope) ?? at.ObjectId };
        parent = ParentOf(element, scope, parent, at);
        // Worked out again because the parent is part of the label: {"name": "Lamp", "parent":
        // "#desk"} is "Lamp" before ParentOf and "desk/Lamp" after it.
        at = at with { ObjectId = WrittenLabel(element, id, parent, scope) ?? at.ObjectId };
        var template = TemplateOf(element, at);
        // The written name wins, then the template root's, then the id, then the template's file
        // name: id "d1" with a template whose root is unnamed gives "d1".
        string? name = Text(element, "name", at) ?? template?.RootName ?? id ?? template?.Name;
        if (name is null)
        {
            problems.Report(at.Fail("an object needs an \"id\" or a \"name\""));
            return;
        }
        // Null means the object limit is reached; the object is dropped with its whole subtree.
        if (Add(new ObjectPlan(LabelOf(id, name, parent, scope), name, parent), at) is not { } plan) return;
        at = at with { ObjectId = plan.Label };
        SceneJson.CheckKeys(element, objectKeys, at, problems);
        // Registered only once Add has accepted the plan, so this id cannot lead to an object
        // missing from the list. An object with a duplicate id is reported but still filled.
        if (id is not null && !scope.TryAdd(id, plan)) problems.Report(at.Member("id").Fail($"duplicate id '{id}'"));
        Fill(plan, element, scope, template, at);
    }

    /// <summary>Everything an object description adds to a plan, in this order: its template, its own
    /// properties and components (merged over the template's), its children, then its overrides.</summary>
    void Fill(ObjectPlan plan, JsonElement element, ReferenceScope scope, Template? template, FieldLocation at)
    {
        if (template is not null) ApplyTemplate(plan, template, at);
        ApplyProperties(plan, element, scope, at);
        if (Section(element, "children", JsonValueKind.Array, at) is { } children)
            foreach (var child in children.EnumerateArray())
                PlanObject(child, scope, plan);
        // Overrides come last because their paths are looked up among children that the template
        // and "children" have already added.
        if (Section(element, "overrides", JsonValueKind.Object, at) is { } overrides)
            foreach (var entry in overrides.EnumerateObject())
                ApplyOverride(plan, entry, scope, at.Member("overrides"));
    }

    // Ids outside the scene file's own scope are local, so template objects are named by their path.
    static string LabelOf(string? id, string name, ObjectPlan? parent, ReferenceScope scope) =>
        id is not null && scope.Self is null ? id : parent is null ? name : $"{parent.Label}/{name}";

    // Before the template is read an object may have no name yet; one written in the object names it
    // already, so a problem with its parent or template names the object and not the one above it.
    static string? WrittenLabel(JsonElement element, string? id, ObjectPlan? parent, ReferenceScope scope) =>
        element.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String
            ? LabelOf(id, name.GetString()!, parent, scope)
            : id;

    /// <summary>
    /// Gives null both for a missing id and for a refused one, which is reported. The barred
    /// characters are the separators of SceneReference: "#a:b" would be read as id "a" with member
    /// "b".
    /// </summary>
    string? Id(JsonElement element, FieldLocation at)
    {
        string? id = Text(element, "id", at);
        if (id is null || id.Length > 0 && id != ReferenceScope.SelfId && id.IndexOfAny(['/', ':', '#']) < 0) return id;
        problems.Report(at.Member("id").Fail($"'{id}' cannot be an id: it must be a non-empty word other than \"self\", without '/', ':' or '#'"));
        return null;
    }

    /// <summary>
    /// Has an effect only on a scene's top-level entries, as anything nested keeps its enclosing
    /// object. A null result makes the object a root.
    /// </summary>
    ObjectPlan? ParentOf(JsonElement element, ReferenceScope scope, ObjectPlan? nestedIn, FieldLocation at)
    {
        if (Text(element, "parent", at) is not { } text) return nestedIn;
        FieldLocation parentAt = at.Member("parent");
        if (nestedIn is not null)
            problems.Report(parentAt.Fail("a child written inside \"children\" cannot name another parent"));
        else if (!SceneReference.TryParse(text, out var reference) || reference.Member is not null)
            problems.Report(parentAt.Fail($"expected a reference such as \"#id\", not '{text}'"));
        else
            return scope.FindPlan(reference)
                ?? Reported<ObjectPlan>(parentAt.Fail($"'{text}' names no object written before this one"));
        return nestedIn;
    }

    /// <summary>
    /// Runs over the same plan for a template, the object itself and overrides, so a key that is
    /// absent or unreadable must leave the earlier value alone.
    /// </summary>
    void ApplyProperties(ObjectPlan plan, JsonElement element, ReferenceScope scope, FieldLocation at)
    {
        if (Text(element, "tag", at) is { } tag) plan.Tag = tag;
        if (Flag(element, "active", at) is { } active) plan.Active = active;
        // The cast to a nullable lets a failed read come back as null instead of a zero vector, so
        // a template's [1, 0, 2] survives a malformed position.
        if (element.TryGetProperty("position", out var position))
            plan.Position = Attempt((position, at), static read => (Vector3?)SceneValueReader.ReadVector3(read.position, read.at.Member("position"))) ?? plan.Position;
        bool hasYaw = element.TryGetProperty("yaw", out var yaw);
        bool hasRotation = element.TryGetProperty("rotation", out var rotation);
        if (hasYaw && hasRotation)
            problems.Report(at.Member("rotation").Fail("give either \"yaw\" or \"rotation\", not both"));
        else if (hasYaw)
            plan.Rotation = Attempt((yaw, at), static read => (Quaternion?)SceneValueReader.ReadYaw(read.yaw, read.at.Member("yaw"))) ?? plan.Rotation;
        else if (hasRotation)
            plan.Rotation = Attempt((rotation, at), static read => (Quaternion?)SceneValueReader.ReadEulerRotation(read.rotation, read.at.Member("rotation"))) ?? plan.Rotation;
        if (Section(element, "components", JsonValueKind.Object, at) is { } components)
            ReadComponents(plan, components, scope, at);
    }

    /// <summary>"overrides": {"Child/Path": {...}} reaches into a descendant made by a template.</summary>
    void ApplyOverride(ObjectPlan plan, JsonProperty entry, ReferenceScope scope, FieldLocation at)
    {
        var target = FindDescendant(plan, entry.Name);
        if (target is null)
        {
            problems.Report(at.Member(entry.Name).Fail($"'{plan.Label}' has no descendant '{entry.Name}'"));
            return;
        }
        var targetAt = new FieldLocation(scope.File, target.Label, null);
        if (entry.Value.ValueKind != JsonValueKind.Object)
        {
            problems.Report(at.Member(entry.Name).Fail("expected an object { ... }"));
            return;
        }
        SceneJson.CheckKeys(entry.Value, overrideKeys, targetAt, problems);
        // The scope is that of the file writing the override, so its "#id" references do not see
        // the template's local ids.
        ApplyProperties(target, entry.Value, scope, targetAt);
    }

    /// <summary>
    /// Walks one child per name, "Lamp/Bulb" being Bulb under Lamp. Split yields at least one name,
    /// so even an empty path never returns the starting plan.
    /// </summary>
    static ObjectPlan? FindDescendant(ObjectPlan plan, string path)
    {
        ObjectPlan? current = plan;
        foreach (string name in path.Split('/'))
        {
            current = current.FindChild(name);
            if (current is null) return null;
        }
        return current;
    }
}
