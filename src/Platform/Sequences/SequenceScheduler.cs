using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Sequences;

/// <summary>
/// Runs the timed sequences of every component. A step that was started or resumed in one frame runs
/// again at the earliest in the next frame, once its wait has passed in game time.
/// </summary>
public sealed class SequenceScheduler
{
    // Game time accumulates as a double, so a wait that should end exactly on a frame may land a hair
    // short of it; this tolerance keeps such a wait from slipping a whole frame.
    const double Tolerance = 1e-6;

    readonly World world;
    readonly List<Sequence> running = [];
    bool hasFinished;

    internal SequenceScheduler(World world) => this.world = world;

    public int Count => running.Count;

    internal Sequence Start(ScriptComponent owner, IEnumerator<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        if (!owner.IsLive)
        {
            world.Log.Write($"{owner.SceneObject.Name} ({owner.GetType().Name}): a timed sequence cannot start while its object is inactive");
            sequence.IsFinished = true;
            return sequence;
        }
        running.Add(sequence);
        owner.RunningSequences++;
        Advance(sequence);
        return sequence;
    }

    internal void StopAll(ScriptComponent owner)
    {
        if (owner.RunningSequences == 0) return;
        foreach (var sequence in running)
            if (sequence.Owner == owner && !sequence.IsFinished) Finish(sequence);
    }

    /// <summary>Resumes every sequence whose wait has passed; sequences started meanwhile wait for the next frame.</summary>
    internal void Resume()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (!sequence.IsFinished && IsDue(sequence)) Advance(sequence);
        }
        if (hasFinished)
        {
            running.RemoveAll(static s => s.IsFinished);
            hasFinished = false;
        }
    }

    bool IsDue(Sequence sequence)
    {
        if (world.Time.Frame <= sequence.StartFrame) return false;
        return sequence.WaitsForFrame || world.Time.SinceStartPrecise + Tolerance >= sequence.DueTime;
    }

    void Advance(Sequence sequence)
    {
        bool more;
        try { more = sequence.Steps.MoveNext(); }
        catch (Exception error)
        {
            world.ReportError(sequence.Owner, error);
            more = false;
        }
        if (!more || sequence.IsFinished)
        {
            if (!sequence.IsFinished) Finish(sequence);
            return;
        }
        var wait = sequence.Steps.Current;
        sequence.StartFrame = world.Time.Frame;
        sequence.WaitsForFrame = wait.IsFrame;
        sequence.DueTime = world.Time.SinceStartPrecise + wait.Duration;
    }

    void Finish(Sequence sequence)
    {
        sequence.IsFinished = true;
        sequence.Owner.RunningSequences--;
        hasFinished = true;
    }

    internal void Clear()
    {
        foreach (var sequence in running)
            if (!sequence.IsFinished) Finish(sequence);
        running.Clear();
        hasFinished = false;
    }
}
