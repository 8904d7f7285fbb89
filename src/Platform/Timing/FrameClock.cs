namespace SchoolDay.Platform.Timing;

/// <summary>
/// How long each frame of a host's loop lasts in unscaled seconds: a fixed delta (headless runs and tests,
/// so that a run repeats exactly), or the real time the last frame took as the host measures it, clamped so
/// that a stall (a dragged window, a breakpoint) does not throw the game forward in one step.
/// </summary>
public sealed class FrameClock
{
    /// <summary>The longest a real frame counts for.</summary>
    public const float LongestRealFrame = 0.1f;

    readonly Func<float>? measure;

    FrameClock(float delta, Func<float>? measure)
    {
        Delta = RealDelta = delta;
        this.measure = measure;
    }

    /// <summary>Every frame lasts <paramref name="delta"/>.</summary>
    public static FrameClock Fixed(float delta) =>
        delta > 0 && float.IsFinite(delta) ? new(delta, null) : throw new ArgumentOutOfRangeException(nameof(delta), "a frame must last more than 0 s");

    /// <summary>Each frame lasts what <paramref name="measure"/> says the last one took, at most <see cref="LongestRealFrame"/>.</summary>
    public static FrameClock Real(Func<float> measure) => new(0f, measure);

    /// <summary>Each frame lasts what the frame at its place in a recorded run lasted, so a replay steps by the same
    /// deltas as the run it replays (they were clamped already); frames past the record last <paramref name="after"/>.</summary>
    public static FrameClock Recorded(IReadOnlyList<float> deltas, float after)
    {
        int next = 0;
        return new(deltas.Count > 0 ? deltas[0] : after, () => next < deltas.Count ? deltas[next++] : after);
    }

    public bool IsFixed => measure is null;

    /// <summary>The most frames a second a real clock's host paces its frames at; 0 for as many as it can draw.</summary>
    public int FrameCap { get; set; } = 60;

    /// <summary>The delta the world stepped by in the last frame (before the first: the fixed delta, or 0).</summary>
    public float Delta { get; private set; }

    /// <summary>The real time the last frame took, unclamped; the fixed delta for a fixed clock.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Starts the next frame: the delta the world steps by in it.</summary>
    public float Tick()
    {
        if (measure is null) return Delta;
        RealDelta = Math.Max(0f, measure());
        Delta = Math.Min(RealDelta, LongestRealFrame);
        return Delta;
    }
}
