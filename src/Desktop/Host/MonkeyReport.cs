using System.Globalization;
using SchoolDay.Platform.Automation;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// What a monkey run went through, watched after every frame: the scenes in the order it first reached
/// them and how often the scene changed; at the end the frames, the components' errors and the managed
/// memory left after a full collection.
/// </summary>
public sealed class MonkeyReport
{
    readonly List<string> visited = [];
    string current = "";

    public IReadOnlyList<string> ScenesVisited => visited;
    public int SceneChanges { get; private set; }

    public void AfterFrame(WorldDriver driver)
    {
        string scene = driver.SceneName;
        if (scene == current) return;
        current = scene;
        SceneChanges++;
        if (!visited.Contains(scene)) visited.Add(scene);
    }

    /// <summary>The managed memory still reachable, in bytes, after a full collection.</summary>
    public static long ManagedMemory() => GC.GetTotalMemory(forceFullCollection: true);

    public static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.00", CultureInfo.InvariantCulture) + " MB";

    public string Describe(ulong seed, WorldDriver driver, int clicks, int quitRequests) => string.Create(CultureInfo.InvariantCulture,
        $"monkey: seed {seed}, {driver.Frames} frames ({driver.RunTime:0.0} s, game time {driver.World.Time.SinceStartPrecise:0.0} s), "
        + $"{clicks} clicks, {quitRequests} quit requests, {SceneChanges} scene changes, visited {string.Join(", ", visited)}, "
        + $"{driver.World.ErrorCount} errors, managed memory {Megabytes(ManagedMemory())}");
}
