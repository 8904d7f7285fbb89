using System.Text.Json;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Data;

/// <summary>
/// Reads a scene file and the templates it names into object plans, in creation order: file order,
/// parents before children, a template's objects where it is named. Checks the structure on the way:
/// keys, ids, parents, templates, component types and field names. Values are read later, by the build.
/// </summary>
internal sealed partial class ScenePlanner
{
    /// <summary>Templates can multiply objects; past this a scene is refused rather than built for ever.</summary>
    public const int MaxObjects = 50_000;

    static readonly HashSet<string> sceneKeys = ["format", "settings", "objects"];

    readonly SceneLibrary library;
    readonly ComponentCatalog catalog;
    readonly ProblemLog problems;
    readonly List<ObjectPlan> objects = [];
    readonly List<FieldValue> settings = [];
    bool overflowed;

    ScenePlanner(SceneLibrary library, ComponentCatalog catalog, ProblemLog problems)
    {
        this.library = library;
        this.catalog = catalog;
        this.problems = problems;
    }

    /// <summary>Plans a scene; a file that cannot be read at all (broken JSON, wrong format) throws.</summary>
    public static ScenePlan Read(string file, string text, SceneLibrary library, ComponentCatalog catalog, ProblemLog problems)
    {
        var planner = new ScenePlanner(library, catalog, problems);
        planner.ReadScene(SceneJson.Parse(text, JsonTextCheck.Scene(file)), new ReferenceScope(file));
        return new ScenePlan(file, planner.objects, planner.settings);
    }

    void ReadScene(JsonElement root, ReferenceScope scope)
    {
        var at = new FieldLocation(scope.File, null, null);
        SceneJson.CheckKeys(root, sceneKeys, at, problems);
        if (Section(root, "settings", JsonValueKind.Object, at) is { } section) ReadSettings(section, scope, at.Member("settings"));
        if (!root.TryGetProperty("objects", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            problems.Report(at.Member("objects").Fail("expected an array of objects"));
            return;
        }
        foreach (var element in list.EnumerateArray())
            PlanObject(element, scope, null);
    }

    /// <summary>Scene settings name members of the world's render settings, set when the scene is activated.</summary>
    void ReadSettings(JsonElement section, ReferenceScope scope, FieldLocation at)
    {
        foreach (var entry in section.EnumerateObject())
        {
            if (SceneFields.Find(typeof(RenderSettings), entry.Name) is { } field)
                settings.Add(new FieldValue(field, entry.Value, scope));
            else
                problems.Report(at.Member(entry.Name).Fail($"unknown setting '{entry.Name}'"));
        }
    }

    ObjectPlan? Add(ObjectPlan plan, FieldLocation at)
    {
        if (overflowed) return null;
        if (objects.Count >= MaxObjects)
        {
            overflowed = true;
            problems.Report(at.Fail($"the scene grows past {MaxObjects} objects"));
            return null;
        }
        objects.Add(plan);
        plan.Parent?.AddChild(plan);
        return plan;
    }

    // Readers of optional keys that report a value of the wrong kind and carry on without it. They are asked
    // several times of every object: the readers are static and take what they read as an argument, so that
    // no closure is made for each question.
    JsonElement? Section(JsonElement obj, string key, JsonValueKind kind, FieldLocation at) =>
        Attempt((obj, key, kind, at), static read =>
            SceneJson.TryGet(read.obj, read.key, read.kind, read.at, out var value) ? value : (JsonElement?)null);

    string? Text(JsonElement obj, string key, FieldLocation at) =>
        Attempt((obj, key, at), static read => SceneJson.String(read.obj, read.key, read.at));

    bool? Flag(JsonElement obj, string key, FieldLocation at) =>
        Attempt((obj, key, at), static read => SceneJson.Bool(read.obj, read.key, read.at));

    T? Attempt<T>(Func<T?> read) => Attempt(read, static read => read());

    T? Attempt<TArgument, T>(TArgument argument, Func<TArgument, T?> read)
    {
        try { return read(argument); }
        catch (SceneDataException problem)
        {
            problems.Report(problem);
            return default;
        }
    }

    T? Reported<T>(SceneDataException problem) where T : class
    {
        problems.Report(problem);
        return null;
    }
}
