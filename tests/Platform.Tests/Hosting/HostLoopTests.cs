using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Platform.Tests.Hosting;

public class HostLoopTests
{
    /// <summary>Notes what the loop asks of it, frame by frame, and what the world's input held when asked.</summary>
    sealed class Journal(World world, int doneAfter = int.MaxValue) : IFrameHost
    {
        public List<string> Calls { get; } = [];
        public List<float> Deltas { get; } = [];
        public List<float> RealDeltas { get; } = [];

        public void ReadInput(InputSnapshot next, float delta)
        {
            next.ReleaseHeld();
            Deltas.Add(delta);
            Calls.Add($"read {world.Time.Frame + 1}");
        }

        public void AfterFrame(float realDelta)
        {
            RealDeltas.Add(realDelta);
            Calls.Add($"after {world.Time.Frame}{(world.Input.KeyHeld(Key.E) ? " E" : "")}");
        }

        public bool IsDone => RealDeltas.Count >= doneAfter;
    }

    static (World World, WorldDriver Driver) Fresh()
    {
        var world = new EmptyWorld().World;
        return (world, new WorldDriver(world));
    }

    // The frames nearest the time: a run of 10 s at 1/60 s is 600 frames although the summed deltas fall short.
    [Theory]
    [InlineData(1f / 60f, 10.0, 600)]
    [InlineData(1f / 30f, 2.0, 60)]
    [InlineData(0.1f, 0.34, 3)]
    [InlineData(0.1f, 0.36, 4)]
    public void A_run_of_seconds_steps_the_frames_nearest_those_seconds(float delta, double seconds, int frames)
    {
        var (world, driver) = Fresh();
        long before = world.Time.Frame;
        new HostLoop(driver, FrameClock.Fixed(delta), new RunLength(Seconds: world.Time.UnscaledSinceStart + seconds)).Run(new Journal(world));
        Assert.Equal(frames, world.Time.Frame - before);
    }

    [Fact]
    public void Frames_and_seconds_end_the_run_whichever_comes_first_and_a_done_host_ends_it_after_its_frame()
    {
        // Frames and run time are the world's: it has run one frame of 1/60 s.
        var (world, driver) = Fresh();
        var journal = new Journal(world);
        new HostLoop(driver, FrameClock.Fixed(0.5f), new RunLength(Frames: 4, Seconds: 100)).Run(journal);
        Assert.Equal(4, world.Time.Frame);
        new HostLoop(driver, FrameClock.Fixed(0.5f), new RunLength(Frames: 100, Seconds: 3)).Run(journal);
        Assert.Equal((7, 3.0167), (world.Time.Frame, Math.Round(world.Time.UnscaledSinceStart, 4)));
        var done = new Journal(world, doneAfter: 2);
        new HostLoop(driver, FrameClock.Fixed(0.5f), new RunLength()).Run(done);
        Assert.Equal(9, world.Time.Frame);
    }

    [Fact]
    public void A_scripts_lines_act_before_the_devices_are_read_and_its_quit_ends_the_run_before_the_next_frame()
    {
        var (world, driver) = Fresh();
        driver.Play(ScriptTimeline.Parse("0.05 key E 0.05\n0.1 quit\n"));
        var journal = new Journal(world);
        new HostLoop(driver, FrameClock.Fixed(1f / 60f), new RunLength(Seconds: 10)).Run(journal);

        // Frame n starts at (n - 1) / 60 s: E is held from frame 4, which starts at 0.05 s, for 0.05 s, and the
        // quit due at 0.1 s comes before frame 7.
        Assert.Equal(["read 2", "after 2", "read 3", "after 3", "read 4", "after 4 E", "read 5", "after 5 E", "read 6", "after 6 E"], journal.Calls);
        Assert.True(driver.QuitRequested);
    }

    [Fact]
    public void A_real_clock_steps_by_the_measured_time_but_a_stall_counts_for_a_tenth_of_a_second()
    {
        var (world, driver) = Fresh();
        var measured = new Queue<float>([0.02f, 1.5f, 0.03f]);
        var clock = FrameClock.Real(measured.Dequeue);
        double start = world.Time.UnscaledSinceStart;
        var journal = new Journal(world);

        new HostLoop(driver, clock, new RunLength(Frames: world.Time.Frame + 3)).Run(journal);

        Assert.Equal([0.02f, FrameClock.LongestRealFrame, 0.03f], journal.Deltas);
        Assert.Equal([0.02f, 1.5f, 0.03f], journal.RealDeltas);
        Assert.Equal(0.02 + FrameClock.LongestRealFrame + 0.03, world.Time.UnscaledSinceStart - start, 5);
    }
}
