using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>A component that fails on every frame, with one message or two in turn.</summary>
public sealed class Thrower : ScriptComponent
{
    public bool TwoKinds { get; set; }
    public int Frames { get; private set; }

    protected internal override void OnFrame()
    {
        Frames++;
        throw new InvalidOperationException(TwoKinds && Frames % 2 == 0 ? "even frame" : "broken on purpose");
    }
}
