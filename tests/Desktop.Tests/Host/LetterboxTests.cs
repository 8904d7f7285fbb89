/*
 * Checks the arithmetic that fits a picture into a window and turns window pixels back into canvas
 * units. Both theories start from Letterbox.Fit: one reads the box it returns, the other hands a
 * window point to that box's ToCanvas. No window is opened.
 */
using SchoolDay.Desktop.Host;

namespace SchoolDay.Desktop.Tests.Host;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale: 1280x720 in 1000x1000 gives 1000/1280 =
    /// 0.78125, so the height is 562.5 and each bar (1000 - 562.5) / 2 = 218.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 720, 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 1000, 1000, 0, 218.75f, 1000, 562.5f)]
    [InlineData(2960, 1440, 1280, 720, 0, 48.65f, 1280, 622.7f)]
    [InlineData(800, 480, 1280, 720, 40, 0, 1200, 720)]
    public void The_picture_fits_the_window_centred_with_its_aspect_kept(int sourceWidth, int sourceHeight, int windowWidth, int windowHeight,
        float x, float y, float width, float height)
    {
        var box = Letterbox.Fit(sourceWidth, sourceHeight, windowWidth, windowHeight);
        Assert.Equal(x, box.X, 0.1f);
        Assert.Equal(y, box.Y, 0.1f);
        Assert.Equal(width, box.Width, 0.1f);
        Assert.Equal(height, box.Height, 0.1f);
    }

    /// <summary>
    /// Points on a bar are not clamped: x 20 lies 20 pixels left of the picture, and -20 * 1280 /
    /// 1200 = -21.33.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 0, 0)]
    [InlineData(640, 360, 640, 360)]
    [InlineData(1240, 720, 1280, 720)]
    [InlineData(20, 100, -21.33f, 100)]
    public void Window_pixels_map_through_the_bars_to_canvas_units(float windowX, float windowY, float canvasX, float canvasY)
    {
        // An 800x480 picture in a 1280x720 window has bars of 40 pixels at the sides.
        var point = Letterbox.Fit(800, 480, 1280, 720).ToCanvas(new Vector2(windowX, windowY));
        Assert.Equal(canvasX, point.X, 0.01f);
        Assert.Equal(canvasY, point.Y, 0.01f);
    }
}
