using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>A component that fails on every frame, with one message, two in turn, or a new one each frame.</summary>
public sealed class Thrower : ScriptComponent
{
    public bool TwoKinds { get; set; }
    public bool Numbered { get; set; }
    public int Frames { get; private set; }

    protected internal override void OnFrame()
    {
        Frames++;
        throw new InvalidOperationException(Numbered ? $"frame {Frames}" : TwoKinds && Frames % 2 == 0 ? "even frame" : "broken on purpose");
    }
}
