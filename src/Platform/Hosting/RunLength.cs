namespace SchoolDay.Platform.Hosting;

/// <summary>
/// How long a run lasts: a number of frames, a number of seconds of unscaled run time, or both, whichever
/// comes first; a run with neither lasts until something else ends it. A time counts as reached half a frame
/// early, so that a run of 10 s at 1/60 s steps exactly 600 frames whatever the rounding of the summed deltas.
/// </summary>
public readonly record struct RunLength(long? Frames = null, double? Seconds = null)
{
    public bool IsReached(long frames, double runTime, float delta) =>
        (Frames is { } most && frames >= most) || (Seconds is { } limit && runTime >= limit - delta * 0.5);
}
