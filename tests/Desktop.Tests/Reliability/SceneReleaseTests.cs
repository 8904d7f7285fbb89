using System.Runtime.CompilerServices;
using SchoolDay.Desktop.Host;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Tests.Reliability;

/// <summary>
/// A long run changes scenes many times; nothing in the world, the engine or the game's statics may keep
/// the objects of a scene that is gone, or memory grows with every school day.
/// </summary>
[Collection(InProcessGame.Name)]
public class SceneReleaseTests
{
    public static TheoryData<string> Scenes() => [.. Library().BuildList];

    static SceneLibrary Library() => SceneLibrary.FromDirectory(Path.Combine(AppContext.BaseDirectory, "assets"));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_objects_of_a_scene_are_released_once_another_scene_runs(string scene)
    {
        var world = new World(new WorldOptions { Library = Library(), Catalog = GameSession.Catalog() });
        var objects = PlayAndWatch(world, scene);
        string other = world.Library.BuildList.First(name => name != scene);

        world.Scenes.Load(other);
        for (int i = 0; i < 3; i++) world.Step(1f / 60f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var kept = objects.Where(entry => entry.Reference.IsAlive).Select(entry => entry.Path).ToList();
        Assert.True(kept.Count == 0, $"{kept.Count} of {objects.Count} objects of {scene} outlive it: {string.Join(", ", kept.Take(10))}");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<(string Path, WeakReference Reference)> PlayAndWatch(World world, string scene)
    {
        world.Scenes.Load(scene);
        for (int i = 0; i < 30; i++) world.Step(1f / 60f);
        Assert.Equal(scene, world.Scenes.CurrentName);
        return [.. world.Scene!.Objects.Select(obj => (obj.Name, new WeakReference(obj)))];
    }
}
