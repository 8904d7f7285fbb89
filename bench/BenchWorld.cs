using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Bench;

/// <summary>A headless world on the build's assets, stepped at 1/60 s like the headless command line.</summary>
public static class BenchWorld
{
    public const float Delta = 1f / 60f;

    /// <summary>The School's day, 7:00 to 17:00 at fifteen seconds a game minute, just short of its end.</summary>
    public const int DayFrames = 540_000;

    public static readonly ComponentCatalog Catalog = new(typeof(Tags).Assembly);

    static bool warmedUp;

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

    /// <summary>
    /// Plays the School's morning twice in throw-away worlds, once per process, so that what is timed
    /// afterwards runs fully optimised code: the runtime compiles a method again, faster, only after it has
    /// run a while, and the first minutes of a day measured cold cost several times the rest.
    /// </summary>
    public static void WarmUp()
    {
        if (warmedUp) return;
        for (int i = 0; i < 2; i++) Run(Open("School"), 20_000);
        warmedUp = true;
    }
}
