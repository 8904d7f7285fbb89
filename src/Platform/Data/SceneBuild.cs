using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>
/// A scene being made from its data. <see cref="Begin(World, string)"/> reads and checks the file and its templates;
/// <see cref="Advance"/> makes a number of objects at a time with their components and field values, and
/// once the last one exists fills the references between them; <see cref="Activate"/> wakes the scene.
/// Nothing built is live before that, so no hook runs in a half-made scene.
/// </summary>
public sealed partial class SceneBuild
{
    readonly ScenePlan plan;
    readonly ProblemLog problems;
    readonly SceneValueReader reader;
    readonly List<PendingValue> pending = [];
    readonly List<PendingSetting> settings = [];
    int built;
    int made;
    bool overflowed;

    SceneBuild(World world, Scene scene, ScenePlan plan, ProblemLog problems)
    {
        World = world;
        Scene = scene;
        this.plan = plan;
        this.problems = problems;
        reader = new SceneValueReader(world.Catalog, world.Assets);
    }

    public World World { get; }
    public Scene Scene { get; }

    /// <summary>The share of the scene's objects built so far: 0 when begun, 1 once the last one exists.</summary>
    public float Progress { get; private set; }

    /// <summary>Every object exists and every reference is filled; the scene can be activated.</summary>
    public bool IsBuilt { get; private set; }

    internal ScenePlan Plan => plan;

    /// <summary>How many objects the scene holds, descendants and template parts included.</summary>
    public int ObjectCount => plan.Objects.Count;

    /// <summary>Reads a scene of the world's library; bad data is a <see cref="SceneDataException"/>.</summary>
    public static SceneBuild Begin(World world, string sceneName) => Begin(world, sceneName, new ProblemLog(gather: false));

    /// <summary>As <see cref="Begin(World, string)"/>, with problems going to a log; a file that cannot be read at all still throws.</summary>
    internal static SceneBuild Begin(World world, string sceneName, ProblemLog problems)
    {
        string file = SceneLibrary.SceneFileName(sceneName);
        string text = world.Library.ReadScene(sceneName)
            ?? throw new SceneDataException(file, null, null, "the build has no such scene file");
        var plan = ScenePlanner.Read(file, text, world.Library, world.Catalog, problems);
        return new SceneBuild(world, new Scene(sceneName), plan, problems);
    }

    /// <summary>Builds up to <paramref name="objectBudget"/> more objects (at least one); true when the scene is built.</summary>
    public bool Advance(int objectBudget)
    {
        var objects = plan.Objects;
        int count = Math.Min(Math.Max(objectBudget, 1), objects.Count - built);
        for (int i = 0; i < count; i++)
            Instantiate(objects[built++]);
        Progress = objects.Count == 0 ? 1f : (float)built / objects.Count;
        if (built < objects.Count) return false;
        if (!IsBuilt) ResolveReferences();
        return true;
    }

    /// <summary>Applies the scene's settings and wakes the roots in file order: created and enabled hooks run now,
    /// root by root, each root's descendants depth first.</summary>
    public void Activate()
    {
        if (!IsBuilt) throw new InvalidOperationException("The scene is not built yet: advance it until it reports done.");
        foreach (var setting in settings)
            setting.Field.SetValue(World.Rendering, setting.Value, setting.At);
        foreach (var root in Scene.Roots.ToList())
            World.Lifecycle.RefreshActivity(root);
    }

    void ResolveReferences()
    {
        foreach (var value in pending)
            Assign(value.Target, value.Value, value.At);
        pending.Clear();
        foreach (var value in plan.Settings)
        {
            var at = new FieldLocation(plan.File, null, $"settings.{value.Field.Name}");
            try { settings.Add(new PendingSetting(value.Field, reader.Read(value.Json, value.Field.Type, value.Scope, at), at)); }
            catch (SceneDataException problem) { problems.Report(problem); }
        }
        IsBuilt = true;
    }

    void Assign(object target, FieldValue value, FieldLocation at)
    {
        try { value.Field.SetValue(target, reader.Read(value.Json, value.Field.Type, value.Scope, at), at); }
        catch (SceneDataException problem) { problems.Report(problem); }
    }

    sealed record PendingValue(Component Target, FieldValue Value, FieldLocation At);

    sealed record PendingSetting(SceneField Field, object? Value, FieldLocation At);
}
