using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Services;

namespace SchoolDay.Testing;

/// <summary>A test's part of each frame of the host loop, as a headless run has it: no devices, a hook after
/// each step, and done when the game quits.</summary>
internal sealed class TestFrames(NullAppHost host, Action afterFrame) : IFrameHost
{
    public void ReadInput(InputSnapshot next, float delta) => next.ReleaseHeld();

    public void AfterFrame(float realDelta) => afterFrame();

    public bool IsDone => host.QuitRequested;
}
