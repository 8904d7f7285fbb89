namespace SchoolDay.Platform.Sequences;

/// <summary>
/// What a timed sequence waits for before its next step: a span of game time, or the next frame.
/// The set is closed, so a sequence cannot yield something the scheduler would silently misread.
/// </summary>
public readonly struct Wait
{
    Wait(float duration, bool isFrame)
    {
        Duration = duration;
        IsFrame = isFrame;
    }

    /// <summary>Seconds of game time; scaled by the time scale like everything else that runs on game time.</summary>
    public float Duration { get; }

    public bool IsFrame { get; }

    /// <summary>Resume at the first later frame at which this much game time has passed.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    /// <summary>Resume in the next frame.</summary>
    public static Wait Frame => new(0, true);

    public override string ToString() => IsFrame ? "one frame" : $"{Duration} s";
}
