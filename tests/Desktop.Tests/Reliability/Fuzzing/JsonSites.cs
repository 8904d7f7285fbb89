using System.Text.Json.Nodes;

namespace SchoolDay.Reliability.Fuzzing;

/// <summary>
/// Every value of a scene or template file with the place the checker names for it: the scene's root
/// keys and settings, each object's keys, its components and their fields, its overrides and children.
/// Objects are labelled as the data layer labels them: by their id, else by the path of names from the
/// nearest id. Inside a template the instance decides the label, so only "some object" is foretold.
/// </summary>
public sealed class JsonSites
{
    readonly string file;
    readonly bool inTemplate;

    JsonSites(string file, bool inTemplate)
    {
        this.file = file;
        this.inTemplate = inTemplate;
    }

    public List<JsonSite> Values { get; } = [];

    /// <summary>Objects of the file in the order the data layer plans them, with their labels (null when not foretold).</summary>
    public List<(JsonObject Node, string? Label)> Objects { get; } = [];

    /// <summary>Component values, keyed as written ("Button", "Gauge#2").</summary>
    public List<JsonSite> Components { get; } = [];

    public static JsonSites OfScene(string file, JsonObject root)
    {
        var sites = new JsonSites(file, inTemplate: false);
        foreach (var (key, value) in root.ToList())
        {
            var where = sites.At(null, key);
            sites.Add(new JsonSite(value, root, key, -1, where));
            if (key == "settings" && value is JsonObject settings)
                foreach (var (name, setting) in settings.ToList()) sites.WalkValue(setting, settings, name, -1, sites.At(null, $"settings.{name}"));
            else if (key == "objects" && value is JsonArray objects)
                for (int i = 0; i < objects.Count; i++) sites.WalkObject(objects[i], objects, i, null, nested: false);
        }
        return sites;
    }

    public static JsonSites OfTemplate(string file, JsonObject root)
    {
        var sites = new JsonSites(file, inTemplate: true);
        sites.Add(new JsonSite(root["format"], root, "format", -1, new ExpectedProblem(file, null, null, Precision.File)));
        sites.WalkKeys(root, null, skip: "format");
        return sites;
    }

    ExpectedProblem At(string? label, string? field, bool known = true) =>
        inTemplate || !known ? new ExpectedProblem(file, null, field, Precision.AnyObject)
        : new ExpectedProblem(file, label, field, Precision.Exact);

    ExpectedProblem FileOnly => new(file, null, null, Precision.File);

    void Add(JsonSite site) => Values.Add(site);

    void WalkObject(JsonNode? node, JsonArray container, int index, string? parentLabel, bool nested)
    {
        Add(new JsonSite(node, container, null, index, FileOnly));
        if (node is not JsonObject obj) return;
        string? id = Text(obj, "id"), name = Text(obj, "name");
        // An object placed by "parent" hangs under an object the walk cannot see from here.
        bool placed = obj.ContainsKey("parent") && id is null;
        string? label = inTemplate || placed ? null
            : id ?? (name is null || nested && parentLabel is null ? null : parentLabel is null ? name : $"{parentLabel}/{name}");
        Objects.Add((obj, label));
        WalkKeys(obj, label, skip: null);
    }

    void WalkKeys(JsonObject obj, string? label, string? skip)
    {
        bool known = label is not null;
        foreach (var (key, value) in obj.ToList())
        {
            if (key == skip) continue;
            // Until the id is read, a problem can only name the object's parent.
            var where = key == "id" || key == "name" && Text(obj, "id") is null ? FileOnly : At(label, key, known);
            Add(new JsonSite(value, obj, key, -1, where) { SceneObject = obj });
            switch (key)
            {
                case "children" when value is JsonArray children:
                    for (int i = 0; i < children.Count; i++) WalkObject(children[i], children, i, label, nested: true);
                    break;
                case "components" when value is JsonObject components:
                    WalkComponents(components, label, known);
                    break;
                case "overrides" when value is JsonObject overrides:
                    WalkOverrides(overrides, label, known);
                    break;
                case "id" or "name" or "template" or "parent" or "children" or "components" or "overrides":
                    break;
                default:
                    WalkInside(value, where);
                    break;
            }
        }
    }

    void WalkComponents(JsonObject components, string? label, bool known)
    {
        foreach (var (type, fields) in components.ToList())
        {
            var site = new JsonSite(fields, components, type, -1, At(label, type, known));
            Add(site);
            Components.Add(site);
            if (fields is not JsonObject members) continue;
            foreach (var (field, value) in members.ToList())
                WalkValue(value, members, field, -1, At(label, $"{type}.{field}", known));
        }
    }

    // An override reaches a descendant by its path of names, and its problems name that descendant.
    void WalkOverrides(JsonObject overrides, string? label, bool known)
    {
        foreach (var (path, changes) in overrides.ToList())
        {
            Add(new JsonSite(changes, overrides, path, -1, At(label, $"overrides.{path}", known)));
            if (changes is not JsonObject target) continue;
            string? targetLabel = known ? $"{label}/{path}" : null;
            foreach (var (key, value) in target.ToList())
            {
                Add(new JsonSite(value, target, key, -1, At(targetLabel, key, known)));
                if (key == "components" && value is JsonObject components) WalkComponents(components, targetLabel, known);
                else WalkInside(value, At(targetLabel, key, known));
            }
        }
    }

    void WalkValue(JsonNode? node, JsonNode container, string? key, int index, ExpectedProblem where)
    {
        Add(new JsonSite(node, container, key, index, where));
        WalkInside(node, where);
    }

    void WalkInside(JsonNode? node, ExpectedProblem where)
    {
        if (node is JsonObject obj)
            foreach (var (key, value) in obj.ToList()) WalkValue(value, obj, key, -1, where);
        else if (node is JsonArray array)
            for (int i = 0; i < array.Count; i++) WalkValue(array[i], array, null, i, where);
    }

    static string? Text(JsonObject obj, string key) =>
        obj[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
