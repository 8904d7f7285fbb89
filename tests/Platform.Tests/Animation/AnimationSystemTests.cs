/*
 * Checks that a running animation machine and clip player step without allocating managed memory.
 * The machine turns a hinge child and calls a component's method at intervals while a looping clip
 * plays beside it. Warm-up steps run first, then the thread's allocation counter is read before
 * and after 300 steps in which the parameters keep changing.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public class AnimationSystemTests
{
    sealed class Walk : ScriptComponent
    {
        public int Steps;

        public void WalkS() => Steps++;
    }

    [Fact]
    public void Stepping_clips_tracks_and_cadence_events_allocates_nothing()
    {
        var game = new EmptyWorld();
        var obj = game.World.CreateObject("Sakura");
        game.World.CreateObject("Hinge", obj);
        var machine = obj.AddComponent<AnimationStateMachine>();
        var walk = obj.AddComponent<Walk>();
        var player = obj.AddComponent<ClipPlayer>();
        player.Clips = [new AnimationClip { Name = "idle", Length = 1f, Loop = true }];
        machine.Controller = new AnimationController
        {
            Tracks = [new AnimationTrack { Parameter = "open", Target = "Hinge", RotationOffset = new Vector3(0, 90, 0), BlendTime = 100f }],
            Events = [new CadenceEvent { Method = "Walk.WalkS", WhileTrue = "Run", Interval = 0.05f }],
        };
        machine.Set("open", true);
        machine.Set("Run", true);
        machine.Set("Move", true);
        machine.Set("Speed", 1f);
        player.Play("idle");
        // First-use work such as JIT compilation happens here, before the counter is read.
        game.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            machine.Set("Move", i % 2 == 0);
            machine.Set("Speed", i * 0.1f);
            game.World.Animation.Step(EmptyWorld.Delta);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without this check a machine that did nothing would also pass with zero bytes.
        Assert.True(walk.Steps > 50);
    }
}
