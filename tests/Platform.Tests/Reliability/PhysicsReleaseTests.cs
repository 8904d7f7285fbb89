/*
 * Plays a scene with a moving walker, a crate with a body and repeated sphere queries, replaces it
 * with another scene, and checks through weak references that none of the watched objects survives
 * a collection. The world itself stays in use throughout, so whatever its physics still refers to
 * would show up as a living reference.
 */
using System.Runtime.CompilerServices;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Data;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>The physics' reused buffers let go of a scene's objects once the scene is gone.</summary>
public class PhysicsReleaseTests
{
    [Fact]
    public void Movers_resting_bodies_and_queries_of_an_unloaded_scene_release_its_objects()
    {
        var world = new World(new WorldOptions { Library = SceneLibrary.FromMemory(new Dictionary<string, string>
        {
            ["Busy"] = SceneFixture.Objects(""), ["Quiet"] = SceneFixture.Objects(""),
        }) });
        var watched = PlayBusyScene(world);

        world.Scenes.Load("Quiet");
        // The steps run the physics in the new scene before memory is collected, giving buffers
        // reused from step to step the chance to be filled afresh.
        for (int i = 0; i < 3; i++) world.Step(1f / 60f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(watched, reference => reference.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that the locals, the list of touching colliders among them, end with
    /// this call and cannot keep the objects alive in the caller. Only weak references are
    /// returned.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference> PlayBusyScene(World world)
    {
        world.Scenes.Load("Busy");
        world.Step(1f / 60f);
        var floor = world.CreateObject("Floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        // The floor is one unit thick, so a centre at -0.5 puts its top at height 0, just below
        // the crate.
        floor.Position = new Vector3(0, -0.5f, 0);
        var walker = world.CreateObject("Walker");
        var mover = walker.AddComponent<CharacterMover>();
        var crate = world.CreateObject("Crate");
        crate.Position = new Vector3(3, 0.6f, 0);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<RigidBody>();
        var touching = new List<Collider>();
        for (int i = 0; i < 30; i++)
        {
            mover.Move(new Vector3(0.05f, -0.1f, 0));
            world.Physics.OverlapSphere(crate.Position, 1f, touching);
            world.Step(1f / 60f);
        }
        // Proves that the queries did pick up colliders; with an empty result the release test
        // would pass without having tested anything.
        Assert.Contains(floor.Get<BoxCollider>(), touching);
        return [new(walker), new(mover), new(crate), new(floor)];
    }
}
