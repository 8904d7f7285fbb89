using SchoolDay.Desktop.Audio;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// A headless run's part of each frame: no devices (a monkey, if there is one, plays instead), and after the
/// step the trace, the offline mix, the monkey's report and, after the first frame, what the run was asked to say
/// then. The run is done when the game quits, unless a monkey plays.
/// </summary>
internal sealed class HeadlessFrames(WorldDriver driver, DesktopAppHost host, Monkey? monkey, TraceRecorder? trace, OfflineMix? mix,
    Action? firstFrameStepped = null) : IFrameHost
{
    public MonkeyReport? Report { get; } = monkey is null ? null : new MonkeyReport();

    public void ReadInput(InputSnapshot next, float delta)
    {
        next.ReleaseHeld();
        monkey?.Act();
    }

    public void AfterFrame(float realDelta)
    {
        trace?.AfterFrame(driver.World, driver.RunTime);
        mix?.AfterFrame(driver.World, driver.RunTime);
        Report?.AfterFrame(driver);
        if (driver.World.Time.Frame == 1) firstFrameStepped?.Invoke();
    }

    // A monkey that found the quit button plays on: a soak run lasts its length.
    public bool IsDone => host.QuitRequested && monkey is null;
}
