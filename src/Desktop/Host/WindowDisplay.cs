using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// Makes the window what the game's display settings ask: with --windowed the window takes each newly
/// applied resolution (within the monitor); otherwise it stays a borderless window over the whole monitor
/// and only the composed picture changes size. The frame-rate target and vertical sync follow too.
/// </summary>
public sealed class WindowDisplay(bool windowed)
{
    const int DefaultFrameRate = 60;

    int resolutionChanges = -1;
    int frameRate = -2;
    bool? vsync;

    public static ConfigFlags Flags(bool windowed, DisplaySettings display)
    {
        var flags = windowed ? ConfigFlags.ResizableWindow : ConfigFlags.UndecoratedWindow;
        return display.VSync ? flags | ConfigFlags.VSyncHint : flags;
    }

    /// <summary>Opens the window: the applied size when windowed, else the whole monitor.</summary>
    public void Open(DisplaySettings display, string title)
    {
        // Raylib crashes inside InitWindow when it finds no display, so that case is caught before.
        using var server = OperatingSystem.IsLinux() ? RequireDisplay() : null;
        Raylib.SetConfigFlags(Flags(windowed, display));
        if (windowed) Raylib.InitWindow(display.Width, display.Height, title);
        else CoverMonitor(title);
        if (!Raylib.IsWindowReady()) throw NoWindow();
        resolutionChanges = display.ResolutionChanges;
        vsync = display.VSync;
    }

    // A DISPLAY is asked whether its server answers; a Wayland display alone is left to the window library.
    static XServer.Connection? RequireDisplay()
    {
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x)) return XServer.Connect(x) ?? throw NoWindow($"no X server answers at DISPLAY '{x}'");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) throw NoWindow("there is no display");
        return null;
    }

    static StartupException NoWindow(string why = "the window library could not start") =>
        new($"no window could be opened: {why} (use --headless, or run under xvfb-run)", Cli.ExitCode.Problems);

    static void CoverMonitor(string title)
    {
        Raylib.InitWindow(0, 0, title);
        if (!Raylib.IsWindowReady()) return;
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X, (int)origin.Y);
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    public void Follow(DisplaySettings display)
    {
        if (display.ResolutionChanges != resolutionChanges)
        {
            resolutionChanges = display.ResolutionChanges;
            if (windowed) Resize(display.Width, display.Height);
        }
        int wanted = display.TargetFrameRate >= 1 ? display.TargetFrameRate : DefaultFrameRate;
        if (wanted != frameRate) Raylib.SetTargetFPS(frameRate = wanted);
        if (display.VSync != vsync)
        {
            vsync = display.VSync;
            if (display.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    // A resolution larger than the monitor is shown scaled down with its aspect kept.
    static void Resize(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int maxWidth = Raylib.GetMonitorWidth(monitor), maxHeight = Raylib.GetMonitorHeight(monitor);
        float fit = maxWidth > 0 && maxHeight > 0 ? MathF.Min(1f, MathF.Min(maxWidth / (float)width, maxHeight / (float)height)) : 1f;
        Raylib.SetWindowSize((int)(width * fit), (int)(height * fit));
    }
}
