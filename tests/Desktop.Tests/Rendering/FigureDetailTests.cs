using SchoolDay.Desktop.Rendering.Figures;

namespace SchoolDay.Desktop.Tests.Rendering;

/// <summary>Figures far away or small on screen are drawn with fewer segments, never more than the quality level allows.</summary>
public class FigureDetailTests
{
    [Theory]
    [InlineData(12, 700f, 12)] // a close-up: the level's full detail, no more
    [InlineData(12, 324f, 12)]
    [InlineData(12, 81f, 6)] // a quarter of the height, half the segments
    [InlineData(12, 30f, 4)] // a speck in the distance keeps four
    [InlineData(20, 81f, 10)] // a higher level keeps more at the same size
    [InlineData(8, 0f, 4)]
    public void Segments_follow_the_figures_height_on_screen(int detail, float pixelsTall, int segments) =>
        Assert.Equal(segments, FigureDrawer.SegmentsFor(detail, pixelsTall));

    [Fact]
    public void A_figure_never_gets_more_segments_as_it_shrinks()
    {
        int previous = int.MaxValue;
        for (float pixels = 720f; pixels > 1f; pixels *= 0.9f)
        {
            int segments = FigureDrawer.SegmentsFor(12, pixels);
            Assert.InRange(segments, 4, Math.Min(previous, 12));
            previous = segments;
        }
    }
}
