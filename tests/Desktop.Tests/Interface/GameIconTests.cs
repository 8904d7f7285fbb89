/*
 * Checks the icon's pixel buffer at a small and a large size by its length and alpha bytes alone;
 * colours are not looked at.
 */
using SchoolDay.Desktop.Interface;

namespace SchoolDay.Desktop.Tests.Interface;

public class GameIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void The_icon_is_a_tile_with_clear_corners_and_smoothed_edges(int size)
    {
        byte[] pixels = GameIcon.Pixels(size);
        // Four bytes a pixel, row by row, alpha last: at size 16, (15, 0) reads byte 63.
        byte Alpha(int x, int y) => pixels[(y * size + x) * 4 + 3];

        Assert.Equal(size * size * 4, pixels.Length);
        Assert.Equal((0, 0, 0, 0), (Alpha(0, 0), Alpha(size - 1, 0), Alpha(0, size - 1), Alpha(size - 1, size - 1)));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        // A single partly transparent pixel anywhere is enough.
        Assert.Contains(Enumerable.Range(0, size * size), at => pixels[at * 4 + 3] is > 0 and < 255);
    }
}
