namespace SchoolDay.Platform.Timing;

/// <summary>
/// The world's clock. Game time is scaled time since the world started; it does not restart with a scene.
/// The scale is a setting of the running program that every scene shares.
/// </summary>
public sealed class GameTime
{
    const float SmoothingFactor = 0.2f;

    double sinceStart;
    double unscaledSinceStart;
    bool hasSmoothDelta;

    /// <summary>Game time in seconds since the world started, scaled.</summary>
    public float SinceStart => (float)sinceStart;

    public double SinceStartPrecise => sinceStart;

    /// <summary>Seconds of game time that this frame lasts: the unscaled delta times the scale.</summary>
    public float Delta { get; private set; }

    /// <summary>The frame delta smoothed over recent frames, for displays such as a frame counter.</summary>
    public float SmoothDelta { get; private set; }

    /// <summary>Real seconds that this frame lasts.</summary>
    public float UnscaledDelta { get; private set; }

    public double UnscaledSinceStart => unscaledSinceStart;

    /// <summary>How fast game time runs against real time: 1 normally, 0.1 paused, 2 with the phone out.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Frames stepped since the world started; the first frame is 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Moves to the next frame; while <paramref name="held"/>, real time passes and game time stands still.</summary>
    internal void Advance(float unscaledDelta, bool held = false)
    {
        Frame++;
        UnscaledDelta = Math.Max(0f, unscaledDelta);
        unscaledSinceStart += UnscaledDelta;
        Delta = held ? 0f : UnscaledDelta * Scale;
        if (held) return;
        sinceStart += Delta;
        SmoothDelta = hasSmoothDelta ? SmoothDelta + (Delta - SmoothDelta) * SmoothingFactor : Delta;
        hasSmoothDelta = true;
    }
}
