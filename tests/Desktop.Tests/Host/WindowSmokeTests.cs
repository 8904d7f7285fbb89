using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>The real window under a virtual screen: the game opens, draws, and saves its last frame.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    Schoolday.Outcome UnderXvfb(params string[] arguments) => Schoolday.UnderXvfb(folder.Path, arguments);

    [VirtualScreenFact]
    public void The_window_saves_a_drawn_frame_of_the_showcase_at_the_applied_size()
    {
        var run = UnderXvfb("--windowed", "--scene", "Showcase", "--screenshot", "out.png", "--seconds", "2");
        Assert.True(run.ExitCode == 0, run.ToString());
        AssertDrawn(PngImage.Read(folder.File("out.png")), 1280, 720);
        AssertQuiet(run);
    }

    // The native libraries' messages go to stderr, and a machine without a sound card hears of it once.
    static void AssertQuiet(Schoolday.Outcome run)
    {
        Assert.Equal("", run.Output);
        Assert.DoesNotContain("ALSA lib", run.Errors);
        var soundLines = run.Errors.Split('\n').Where(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase) || line.Contains("AUDIO"));
        Assert.True(soundLines.Count() <= 1, run.ToString());
    }

    [VirtualScreenFact]
    public void The_interface_is_drawn_over_the_view()
    {
        var run = UnderXvfb("--windowed", "--assets", Schoolday.Fixture(), "--scene", "Widgets", "--screenshot", "shots/widgets.png", "--frames", "30");
        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Read(folder.File("shots/widgets.png"));
        AssertDrawn(image, 1280, 720);
        // The accent-pink switch of the options panel is on, and the clock pill is a dark panel at the top right.
        Assert.True(IsPinkish(image[672, 250]), $"switch pixel {image[672, 250]:X6}");
        Assert.True(Brightness(image[1100, 30]) < 90, $"clock pill pixel {image[1100, 30]:X6}");
    }

    /// <summary>
    /// A 1280x720 frame has 921600 pixels, so its commonest colour must cover fewer than 829440.
    /// The colour count is checked first, so counts[0] exists when it is read.
    /// </summary>
    static void AssertDrawn(PngImage image, int width, int height)
    {
        Assert.Equal((width, height), (image.Width, image.Height));
        var counts = image.Pixels.GroupBy(pixel => pixel).Select(group => group.Count()).OrderDescending().ToList();
        Assert.True(counts.Count > 50, $"only {counts.Count} colours");
        Assert.True(counts[0] < image.Pixels.Length * 0.9, "one colour covers nine tenths of the frame");
    }

    /// <summary>
    /// Shifts bind tighter than &amp;, so each term isolates one byte of 0xRRGGBB. 0xFF50A0 gives
    /// 255, 80 and 160 and passes; white fails on its green.
    /// </summary>
    static bool IsPinkish(int rgb) => (rgb >> 16 & 0xFF) > 200 && (rgb >> 8 & 0xFF) < 140 && (rgb & 0xFF) > 120;

    static int Brightness(int rgb) => ((rgb >> 16 & 0xFF) + (rgb >> 8 & 0xFF) + (rgb & 0xFF)) / 3;
}
