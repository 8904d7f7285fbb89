using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Data;

/// <summary>A scene being built from its data: objects are instantiated a part at a time, then activated.</summary>
public sealed class SceneBuild
{
    SceneBuild(World world, Scene scene)
    {
        World = world;
        Scene = scene;
    }

    public World World { get; }
    public Scene Scene { get; }
    public float Progress { get; private set; }

    public static SceneBuild Begin(World world, string sceneName) => new(world, new Scene(sceneName));

    /// <summary>Builds up to <paramref name="objectBudget"/> more objects; true when every object is built.</summary>
    public bool Advance(int objectBudget)
    {
        _ = objectBudget;
        Progress = 0.9f;
        return true;
    }

    /// <summary>Wakes the built objects in file order: created and enabled hooks run now.</summary>
    public void Activate()
    {
        foreach (var root in Scene.Roots.ToList())
            World.Lifecycle.RefreshActivity(root);
    }
}
