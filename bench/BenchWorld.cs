using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Bench;

/// <summary>A headless world on the build's assets, stepped at 1/60 s like the headless command line.</summary>
public static class BenchWorld
{
    public const float Delta = 1f / 60f;

    public static readonly ComponentCatalog Catalog = new(typeof(Tags).Assembly);

    public static SceneLibrary Assets() => SceneLibrary.FromDirectory(Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>A world running the named scene after its first frame.</summary>
    public static World Open(string scene, SceneLibrary? library = null)
    {
        var world = new World(new WorldOptions { Catalog = Catalog, Library = library ?? Assets(), Seed = 1 });
        world.Scenes.Load(scene);
        world.Step(Delta);
        if (world.Scenes.CurrentName != scene)
            throw new InvalidOperationException($"scene '{scene}' did not load: {string.Join(" | ", world.Log.Lines)}");
        return world;
    }

    public static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Delta);
    }
}
