using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Sequences;

/// <summary>A running timed sequence of one component: its steps and what it waits for now.</summary>
public sealed class Sequence
{
    internal Sequence(ScriptComponent owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public ScriptComponent Owner { get; }
    internal IEnumerator<Wait> Steps { get; }
    internal double DueTime;
    internal long StartFrame;
    internal bool WaitsForFrame;

    /// <summary>Stopped or run to its end; a finished sequence never runs again.</summary>
    public bool IsFinished { get; internal set; }
}
