using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>A well-behaved neighbour that counts its frames and its after-frame steps.</summary>
public sealed class Steady : ScriptComponent
{
    public int Frames { get; private set; }
    public int AfterFrames { get; private set; }

    protected internal override void OnFrame() => Frames++;

    protected internal override void AfterFrame() => AfterFrames++;
}
