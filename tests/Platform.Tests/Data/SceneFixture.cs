using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>Worlds made from scene JSON written in the test, with the test components in the catalog.</summary>
internal static class SceneFixture
{
    public const string Scene = "Test";
    public const string File = "scenes/Test.scene.json";

    public static readonly ComponentCatalog Catalog = new(typeof(SceneFixture).Assembly);

    public static SceneLibrary Library(string scene, IReadOnlyDictionary<string, string>? templates = null,
        IReadOnlyDictionary<string, string>? tables = null) =>
        SceneLibrary.FromMemory(new Dictionary<string, string> { [Scene] = scene }, templates, tables);

    public static World NewWorld(SceneLibrary library) => new(new WorldOptions { Library = library, Catalog = Catalog });

    /// <summary>A world that has loaded the scene and run its first frame.</summary>
    public static World Run(string scene, IReadOnlyDictionary<string, string>? templates = null,
        IReadOnlyDictionary<string, string>? tables = null)
    {
        var world = NewWorld(Library(scene, templates, tables));
        world.Scenes.Load(Scene);
        world.Step(1f / 60f);
        Assert.Equal(Scene, world.Scenes.CurrentName);
        return world;
    }

    /// <summary>Builds the scene without activating it, so bad data surfaces as the exception.</summary>
    public static SceneBuild Build(string scene, IReadOnlyDictionary<string, string>? templates = null,
        IReadOnlyDictionary<string, string>? tables = null)
    {
        var build = SceneBuild.Begin(NewWorld(Library(scene, templates, tables)), Scene);
        build.Advance(int.MaxValue);
        return build;
    }

    /// <summary>A scene file holding these objects, written as the JSON text of an array's contents.</summary>
    public static string Objects(string objects) => $$"""{"format": 1, "objects": [{{objects}}]}""";

    public static SceneObject Find(this World world, string path) =>
        world.Scene!.FindByPath(path) ?? throw new InvalidOperationException($"no object at '{path}'");

    public static T Get<T>(this World world, string path) where T : class =>
        world.Find(path).Get<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");
}
