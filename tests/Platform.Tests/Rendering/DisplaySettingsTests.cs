/*
 * Checks the resolution and quality rules of DisplaySettings, with a new instance per test so that
 * the change counter starts at 0. SetResolution compares width, height and full-screen flag with
 * what is in force and counts only a real difference. Quality levels are indexes into two parallel
 * lists, one of names and one of drawing settings.
 */
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Platform.Tests.Rendering;

public class DisplaySettingsTests
{
    [Fact]
    public void Applying_the_resolution_in_force_counts_no_change()
    {
        var display = new DisplaySettings();

        // The starting state is 1280 by 720 in a window, so the first call changes only the
        // full-screen flag and counts once; the other 99 repeat what is in force.
        for (int frame = 0; frame < 100; frame++) display.SetResolution(1280, 720, fullScreen: true);
        Assert.Equal(1, display.ResolutionChanges);

        display.SetResolution(2560, 1440, fullScreen: true);
        display.SetResolution(2560, 1440, fullScreen: true);
        Assert.Equal((2, 2560, 1440, true), (display.ResolutionChanges, display.Width, display.Height, display.FullScreen));

        // Same size, but leaving full screen is a change of its own.
        display.SetResolution(2560, 1440, fullScreen: false);
        Assert.Equal(3, display.ResolutionChanges);
    }

    /// <summary>
    /// One bad dimension rejects the whole call: the full-screen request that came with it is
    /// dropped too, and the starting state remains.
    /// </summary>
    [Theory]
    [InlineData(0, 720)]
    [InlineData(1280, -1)]
    public void A_size_a_screen_cannot_have_is_ignored(int width, int height)
    {
        var display = new DisplaySettings();

        display.SetResolution(width, height, fullScreen: true);

        Assert.Equal((0, 1280, 720, false), (display.ResolutionChanges, display.Width, display.Height, display.FullScreen));
    }

    /// <summary>
    /// Requests are clamped to 0..2, the indexes of the three levels, so 7 becomes 2 and -3 becomes
    /// 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    public void The_quality_level_stays_within_the_levels(int requested, int expected)
    {
        var display = new DisplaySettings { QualityLevel = requested };

        Assert.Equal(expected, display.QualityLevel);
        Assert.Same(display.QualityLevels[expected], display.Quality);
    }

    [Fact]
    public void Each_named_level_has_its_drawing_settings_and_medium_is_the_default()
    {
        var display = new DisplaySettings();

        Assert.Equal(["Low", "Medium", "High"], display.QualityNames);
        // A name and its settings share an index, so the lists must stay equally long and in the
        // same order.
        Assert.Equal(display.QualityNames.Count, display.QualityLevels.Count);
        Assert.Equal("Medium", display.QualityNames[display.QualityLevel]);
        Assert.True(display.QualityLevels[0].DrawDistance < display.QualityLevels[2].DrawDistance);
    }
}
