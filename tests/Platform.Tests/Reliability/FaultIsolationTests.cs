/*
 * Runs worlds that hold a failing component and checks that its exceptions are counted and logged
 * while everything else goes on. Thrower fails in OnFrame, BadJoiner in Attach and Detach, and
 * Steady counts the frames a healthy neighbour still gets. The tests step a world at 60 frames a
 * second, then read ErrorCount, the log lines and Errors.Remembered.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Data;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>A component that throws on every frame is logged once per distinct error per real second, counted every time, and harms nothing else.</summary>
public class FaultIsolationTests
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0.1f)]
    public void A_component_throwing_every_frame_is_logged_once_a_second_and_the_scene_runs_on(bool twoKinds, float timeScale)
    {
        var game = new EmptyWorld();
        game.World.Time.Scale = timeScale;
        var broken = game.World.CreateObject("Broken");
        var thrower = broken.AddComponent<Thrower>();
        thrower.TwoKinds = twoKinds;
        var sameObject = broken.AddComponent<Steady>();
        var elsewhere = game.Add<Steady>("Healthy");

        game.Step(210);

        Assert.Equal(210, thrower.Frames);
        // Steady shares the object with Thrower and was added after it, so 210 shows that a throw
        // in OnFrame costs its neighbour neither a frame nor an after-frame step.
        Assert.Equal((210, 210), (sameObject.Frames, sameObject.AfterFrames));
        Assert.Equal((210, 210), (elsewhere.Frames, elsewhere.AfterFrames));
        Assert.Equal(210, game.World.ErrorCount);
        // 3.5 real seconds: logged at 0, 1, 2 and 3 s, whatever the time scale.
        Assert.Equal(4, Logged(game, "Error in Broken (Thrower): InvalidOperationException: broken on purpose"));
        // Each message has its own one-second limit: "broken on purpose" comes on odd frames and
        // "even frame" on even ones, so both get four lines.
        Assert.Equal(twoKinds ? 4 : 0, Logged(game, "Error in Broken (Thrower): InvalidOperationException: even frame"));
        Assert.Equal(210, TraceErrors(game));
    }

    [Fact]
    public void An_error_whose_message_changes_every_frame_is_logged_each_time_and_remembered_for_a_second_only()
    {
        var game = new EmptyWorld();
        game.Add<Thrower>("Broken").Numbered = true;

        game.Step(1200);

        Assert.Equal(1200, game.World.ErrorCount);
        Assert.Equal(1200, game.World.Log.Lines.Count(line => line.StartsWith("Error in Broken (Thrower): InvalidOperationException: frame ", StringComparison.Ordinal)));
        // 1,200 different messages arrive over 20 seconds, 60 a second, yet at most 316 may still
        // be remembered. The newest is under a second old, so at least one must be.
        Assert.InRange(game.World.Errors.Remembered, 1, 256 + 60);
    }

    [Fact]
    public void The_hosts_note_ends_every_logged_error_so_a_players_report_says_where_the_run_was_recorded()
    {
        var game = new EmptyWorld();
        game.World.ErrorNote = "the input is recorded in /tmp/run.txt";
        game.Add<Thrower>("Broken");

        game.Step(2);

        Assert.Contains("Error in Broken (Thrower): InvalidOperationException: broken on purpose (the input is recorded in /tmp/run.txt)", game.World.Log.Lines);
    }

    [Fact]
    public void A_component_that_fails_to_join_its_systems_as_the_scene_wakes_stays_in_its_component()
    {
        var world = new World(new WorldOptions
        {
            Catalog = new ComponentCatalog(typeof(BadJoiner).Assembly),
            Library = SceneLibrary.FromMemory(new Dictionary<string, string>
            {
                ["First"] = SceneFixture.Objects("""{"id": "a", "components": {"BadJoiner": {}, "Steady": {}}}"""),
                ["Second"] = SceneFixture.Objects(""),
            }),
        });

        world.Scenes.Load("First");
        world.Step(1f / 60f);
        world.Scenes.Load("Second");
        world.Step(1f / 60f);

        Assert.Equal("Second", world.Scenes.CurrentName);
        Assert.Contains("Error in a (BadJoiner): InvalidOperationException: cannot join", world.Log.Lines);
        // Detach is still called on a component whose Attach threw, and this second failure must
        // not stop the change of scene.
        Assert.Contains("Error in a (BadJoiner): InvalidOperationException: cannot leave", world.Log.Lines);
    }

    [Fact]
    public void A_component_that_threw_is_not_kept_alive_once_its_scene_is_gone()
    {
        var world = new World(new WorldOptions { Library = SceneLibrary.FromMemory(new Dictionary<string, string>
        {
            ["First"] = SceneFixture.Objects(""), ["Second"] = SceneFixture.Objects(""),
        }) });
        var thrower = ThrowInFirstScene(world);

        world.Scenes.Load("Second");
        world.Step(1f / 60f);
        // Objects with finalizers can outlive the first collection; the second takes them once
        // those have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal("Second", world.Scenes.CurrentName);
        // Only about a tenth of a second has passed since the throws, so it is the scene change
        // that empties the memory, not age. The world is still in use here, so a reference it kept
        // would hold the component alive.
        Assert.Equal(0, world.Errors.Remembered);
        Assert.False(thrower.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test still refers to the thrower when the
    /// collector runs; the caller gets only a weak reference.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference ThrowInFirstScene(World world)
    {
        world.Scenes.Load("First");
        world.Step(1f / 60f);
        var thrower = world.CreateObject("Broken").AddComponent<Thrower>();
        for (int i = 0; i < 5; i++) world.Step(1f / 60f);
        Assert.Equal(5, world.ErrorCount);
        return new WeakReference(thrower);
    }

    static int Logged(EmptyWorld game, string line) => game.World.Log.Lines.Count(written => written == line);

    static int TraceErrors(EmptyWorld game)
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the stream is read, so that its output is complete. One
        // Write gives the single JSON record that Parse accepts.
        using (var writer = new TraceWriter(stream, game.World, leaveOpen: true)) writer.Write(game.World, 3.5);
        using var record = JsonDocument.Parse(stream.ToArray());
        return record.RootElement.GetProperty("errors").GetInt32();
    }
}
