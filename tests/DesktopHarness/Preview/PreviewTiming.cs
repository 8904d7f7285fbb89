namespace SchoolDay.Desktop.Testing.Preview;

/// <summary>
/// What a measured preview run cost per frame on average: the whole frame (step, render, present), the
/// render call alone, and the managed bytes the render call allocated (0 in steady state).
/// </summary>
public readonly record struct PreviewTiming(double FrameMilliseconds, double RenderMilliseconds, double AllocatedBytes)
{
    public double FramesPerSecond => 1000.0 / FrameMilliseconds;

    public override string ToString() =>
        $"{FrameMilliseconds:F2} ms a frame ({FramesPerSecond:F0} fps), render {RenderMilliseconds:F2} ms, {AllocatedBytes:F0} bytes allocated a frame";
}
