/*
 * Gives tests a running world without scene files: the constructor loads an empty scene from
 * memory and takes one step, so a test's own steps come after that first frame.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Tests.Scenes;

/// <summary>A world running one empty scene, stepped at a fixed delta; objects are made in code.</summary>
internal sealed class EmptyWorld
{
    public const float Delta = 1f / 60f;

    public EmptyWorld(PlatformInfo? platform = null)
    {
        var library = SceneLibrary.FromMemory(new Dictionary<string, string> { ["Empty"] = """{"format": 1, "objects": []}""" });
        World = new World(new WorldOptions { Library = library, Platform = platform ?? new PlatformInfo() });
        World.Scenes.Load("Empty");
        World.Step(Delta);
    }

    public World World { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Delta);
    }

    /// <summary>
    /// Rounds because the division may land just under a whole number: 1.5 seconds must give 90
    /// frames, where a bare cast could give 89.
    /// </summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Round(seconds / Delta));

    public T Add<T>(string name = "Object") where T : Component, new() => World.CreateObject(name).AddComponent<T>();
}
