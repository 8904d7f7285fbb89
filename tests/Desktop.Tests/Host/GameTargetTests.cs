/*
 * Paints a picture with a red upper and a blue lower half, presents it in a hidden window and
 * samples the window's pixels. The two colours reveal a flipped picture, and samples near opposite
 * corners reveal one that does not fill the window. Both sizes are 16:9 like the window, so the
 * fit leaves no bars.
 */
using Raylib_cs;
using SchoolDay.Desktop.Host;
using SchoolDay.Desktop.Tests.Rendering;
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Host;

/// <summary>The composed picture put into the window, at its own size or scaled in, never upside down.</summary>
[Collection(InProcessWindow.Name)]
public sealed class GameTargetTests
{
    [VirtualScreenTheory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    public void The_picture_fills_the_window_the_right_way_up(int width, int height)
    {
        using var display = new VirtualDisplay();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "SchoolDay target test");
        var target = new GameTarget();
        target.EnsureSize(width, height);
        Raylib.BeginTextureMode(target.Texture);
        Raylib.ClearBackground(Color.Blue);
        Raylib.DrawRectangle(0, 0, width, height / 2, Color.Red);
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        target.Present(Letterbox.Fit(width, height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        // Raylib batches its draw calls, so they are flushed before the screen is read; otherwise
        // the image could miss the picture.
        Rlgl.DrawRenderBatchActive();
        var window = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        // In a 1280x720 window these points are the middles of the upper and lower halves.
        var (top, bottom) = (Raylib.GetImageColor(window, 640, 180), Raylib.GetImageColor(window, 640, 540));
        // Both points lie two pixels inside the edge, the far one at 1279 - 2 and 719 - 2.
        var (corner, far) = (Raylib.GetImageColor(window, 2, 2), Raylib.GetImageColor(window, 1277, 717));
        Raylib.UnloadImage(window);
        target.Dispose();
        Raylib.CloseWindow();
        Assert.True(top.R > 200 && top.B < 60, $"the top of the window shows {top.R},{top.G},{top.B}, not the red half");
        Assert.True(bottom.B > 200 && bottom.R < 60, $"the bottom of the window shows {bottom.R},{bottom.G},{bottom.B}, not the blue half");
        Assert.True(corner.R > 200 && far.B > 200, "the picture does not reach the window's corners");
    }
}
