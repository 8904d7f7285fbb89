using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Platform.Hosting;

/// <summary>
/// The one loop every run of the game goes through, in a window or headless. Before each frame the script's
/// lines due by then act (its "quit" ends the run there) and the host reads its devices into the frame's
/// input; the world steps by the clock's delta with the driver's presses and holds on top; then the host
/// draws and records. The run ends at its <see cref="RunLength"/>, at the script's quit, or when the host is
/// done. Run time and frames are the world's own (<see cref="GameTime.UnscaledSinceStart"/>, <see cref="GameTime.Frame"/>).
/// </summary>
public sealed class HostLoop(WorldDriver driver, FrameClock clock, RunLength length)
{
    public void Run(IFrameHost host)
    {
        while (!length.IsReached(driver.Frames, driver.RunTime, clock.Delta))
        {
            driver.ApplyDueLines();
            if (driver.QuitRequested) return;
            float delta = clock.Tick();
            host.ReadInput(driver.World.Input.Next, delta);
            driver.StepFrame(delta);
            host.AfterFrame(clock.RealDelta);
            if (host.IsDone) return;
        }
    }
}
