using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Desktop.Tests.Support;

namespace SchoolDay.Desktop.Tests.Rendering;

/// <summary>The renderer hands the first parts of a frame to the driver early; that needs raylib's flush reachable.</summary>
[Collection(InProcessWindow.Name)]
public sealed class GlSubmitTests
{
    [VirtualScreenFact]
    public void The_drivers_flush_is_reached_once_a_window_is_open()
    {
        using var display = new VirtualDisplay();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 180, "SchoolDay flush test");
        bool available = GlSubmit.Available;
        GlSubmit.Now();
        Raylib.CloseWindow();
        Assert.True(available, "raylib's glad_glFlush was not found or not filled");
    }
}
