namespace SchoolDay.Platform.Diagnostics;

/// <summary>
/// Told where a frame is as it runs, so a benchmark can split its cost by part. The engine itself keeps no
/// clock of its own; the profiler is the one that reads time.
/// </summary>
public interface IFrameProfiler
{
    /// <summary>The frame now enters this part; the previous part has ended.</summary>
    void Enter(FrameSection section);

    /// <summary>The frame has ended.</summary>
    void EndFrame();
}
