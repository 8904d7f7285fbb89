using System.Text.Json;

namespace SchoolDay.Platform.Data;

internal sealed partial class ScenePlanner
{
    /// <summary>Templates naming templates: deeper chains are refused.</summary>
    public const int MaxTemplateDepth = 16;

    static readonly HashSet<string> templateKeys =
        ["format", "id", "name", "tag", "active", "position", "yaw", "rotation", "template", "components", "children", "overrides"];

    readonly Dictionary<string, Template?> templates = new(StringComparer.Ordinal);
    readonly List<string> templateChain = [];

    /// <summary>A template file: the description of its root object, with "format" beside it.</summary>
    sealed record Template(string Name, string File, JsonElement Root)
    {
        /// <summary>The root's own "name"; an instance takes it unless the scene names the object itself.</summary>
        public string? RootName =>
            Root.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String ? name.GetString() : null;
    }

    public static string TemplateFile(string name) => $"templates/{name}.json";

    Template? TemplateOf(JsonElement element, FieldLocation at)
    {
        if (Text(element, "template", at) is not { } name) return null;
        if (templates.TryGetValue(name, out var known)) return known;
        var template = Attempt(() => Read(name, at));
        templates[name] = template;
        return template;
    }

    Template? Read(string name, FieldLocation at)
    {
        string file = TemplateFile(name);
        return library.ReadTemplate(name) is { } text
            ? new Template(name, file, SceneJson.Parse(text, JsonTextCheck.Template(file, at.ObjectId ?? name)))
            : throw at.Member("template").Fail($"no template '{name}'");
    }

    /// <summary>
    /// Gives a plan a template's properties, components and children. The template's ids and "#self" are
    /// read in a scope of this instance alone, so two instances never see each other's objects.
    /// </summary>
    void ApplyTemplate(ObjectPlan plan, Template template, FieldLocation at)
    {
        if (templateChain.Contains(template.Name) || templateChain.Count >= MaxTemplateDepth)
        {
            string chain = string.Join(" > ", [.. templateChain, template.Name]);
            problems.Report(at.Member("template").Fail($"templates name each other in a loop or too deep: {chain}"));
            return;
        }
        templateChain.Add(template.Name);
        var scope = new ReferenceScope(template.File, plan);
        var rootAt = new FieldLocation(template.File, plan.Label, null);
        SceneJson.CheckKeys(template.Root, templateKeys, rootAt, problems);
        if (Id(template.Root, rootAt) is { } id) scope.TryAdd(id, plan);
        Fill(plan, template.Root, scope, TemplateOf(template.Root, rootAt), rootAt);
        templateChain.RemoveAt(templateChain.Count - 1);
    }
}
