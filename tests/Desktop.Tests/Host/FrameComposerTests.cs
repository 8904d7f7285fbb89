/*
 * Opens a hidden raylib window on a virtual display, draws a red box twice, once ahead and once
 * moved left, and compares pixels of the two saved screenshots. RedBoxAhead builds the world and
 * Frame takes each picture by stepping, drawing, saving and reading back. The window stays 1280 by
 * 720 while the world's resolution varies, so one row matches the window and the other differs
 * from it.
 */
using Raylib_cs;
using SchoolDay.Desktop.Host;
using SchoolDay.Desktop.Interface;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Desktop.Testing.Preview;
using SchoolDay.Desktop.Tests.Rendering;
using SchoolDay.Desktop.Tests.Support;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>
/// Frames drawn straight into a window of the game's size or through the picture into another: either way a
/// screenshot holds the frame last drawn, at the game's resolution.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class FrameComposerTests : IDisposable
{
    const float Delta = 1f / 60f;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [VirtualScreenTheory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    public void A_screenshot_shows_the_frame_last_drawn(int width, int height)
    {
        // The display has to exist before InitWindow, which opens its window there; being a using
        // declaration, it goes away last, after CloseWindow.
        using var display = new VirtualDisplay();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "SchoolDay composer test");
        var (world, box) = RedBoxAhead(width, height);
        var renderer = new SceneRenderer();
        var painter = new InterfacePainter(UiFonts.Load());
        var composer = new FrameComposer(renderer, painter, 1280, 720);
        var centred = Frame(world, composer, "centred.png");
        // Taking the 60° as vertical, half the view's width at depth 5 is 5 × tan 30° × 16/9,
        // about 5.13. An offset of -2.5 then lands near 0.26 of the width from the left edge.
        box.SceneObject.Position = new Vector3(-2.5f, 0, 5f);
        var moved = Frame(world, composer, "moved.png");
        // Graphics resources are released while the window's graphics context still exists, so
        // CloseWindow comes after the three Dispose calls.
        composer.Dispose();
        painter.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        world.Shutdown();
        Assert.Equal((width, height), (centred.Width, centred.Height));
        // 2.5 to the side at 5 ahead, through a 60° view, lands at about a quarter of the width.
        Assert.True(IsRed(centred[width / 2, height / 2]) && !IsRed(centred[width / 4, height / 2]), $"the first frame shows {centred[width / 2, height / 2]:X6} ahead and {centred[width / 4, height / 2]:X6} to the left");
        Assert.True(IsRed(moved[width / 4, height / 2]) && !IsRed(moved[width / 2, height / 2]), $"the second screenshot shows {moved[width / 4, height / 2]:X6} to the left and {moved[width / 2, height / 2]:X6} ahead, not the box moved");
    }

    /// <summary>
    /// The step comes before the draw so that a changed position is part of the frame drawn. A
    /// failed save stops the test here, before a missing file is read.
    /// </summary>
    PngImage Frame(World world, FrameComposer composer, string name)
    {
        world.Step(Delta);
        composer.Draw(world, Delta);
        Assert.True(composer.SaveAs(world, folder.File(name)));
        return PngImage.Read(folder.File(name));
    }

    static (World, MeshRenderer) RedBoxAhead(int width, int height)
    {
        var world = PreviewBuilder.EmptyWorld(Delta);
        world.Display.SetResolution(width, height, fullScreen: false);
        var builder = new PreviewBuilder(world);
        builder.Camera(Vector3.Zero, new Vector3(0, 0, 5f), 60f);
        var red = PreviewBuilder.Solid("red", new ColorRgba(1f, 0.1f, 0.1f));
        var box = builder.Shape("Box", MeshShape.Box, new Vector3(0, 0, 5f), new Vector3(1.5f, 1.5f, 1.5f), red, isStatic: false);
        return (world, box);
    }

    /// <summary>
    /// Red must be above 100 and more than three times blue. 0xFF1A1A passes, as 255 &gt; 3 × 26 =
    /// 78; white fails, as 255 is not above 765. Green is not looked at.
    /// </summary>
    static bool IsRed(int rgb) => (rgb >> 16 & 0xFF) > 100 && (rgb >> 16 & 0xFF) > 3 * (rgb & 0xFF);
}
