/*
 * Each Enter charges the time since the previous one to the section being left; EndFrame charges
 * the last section and counts the frame, and time between frames goes uncounted.
 */
using System.Diagnostics;
using SchoolDay.Platform.Diagnostics;

namespace SchoolDay.Bench;

/// <summary>Adds up the time a world spends in each part of its frames.</summary>
public sealed class SectionProfiler : IFrameProfiler
{
    /// <summary>
    /// Indexed by enum value, so the values must run from 0 without gaps.
    /// </summary>
    readonly long[] ticks = new long[Enum.GetValues<FrameSection>().Length];
    FrameSection current;
    long enteredAt;
    bool inFrame;

    public long Frames { get; private set; }

    public void Enter(FrameSection section)
    {
        long now = Stopwatch.GetTimestamp();
        if (inFrame) ticks[(int)current] += now - enteredAt;
        current = section;
        enteredAt = now;
        inFrame = true;
    }

    public void EndFrame()
    {
        ticks[(int)current] += Stopwatch.GetTimestamp() - enteredAt;
        inFrame = false;
        Frames++;
    }

    /// <summary>Microseconds per frame spent in a part.</summary>
    public double MicrosecondsPerFrame(FrameSection section) =>
        Frames == 0 ? 0 : ticks[(int)section] * 1e6 / Stopwatch.Frequency / Frames;

    /// <summary>
    /// Leaves an open section running, so mid-frame its earlier time enters the new totals.
    /// </summary>
    public void Reset()
    {
        Array.Clear(ticks);
        Frames = 0;
    }
}
