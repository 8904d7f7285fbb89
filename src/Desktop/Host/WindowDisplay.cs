using Raylib_cs;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Settings;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// Makes the window what the game's display settings and the player's window mode ask. Windowed, the window
/// takes each newly applied resolution (within the monitor); borderless, it is a window without a frame over
/// the whole monitor; exclusive, the monitor itself switches to the chosen mode. In the two full-screen modes
/// only the composed picture changes size. The frame cap and vertical sync follow too.
/// </summary>
public sealed class WindowDisplay(string mode)
{
    public const string Windowed = "windowed", Borderless = "borderless", Exclusive = "exclusive";

    int resolutionChanges = -1;
    int frameRate = -2;
    bool? vsync;

    public string Mode { get; private set; } = mode;

    public static ConfigFlags Flags(string mode, DisplaySettings display)
    {
        var flags = mode == Windowed ? ConfigFlags.ResizableWindow : ConfigFlags.UndecoratedWindow;
        return display.VSync ? flags | ConfigFlags.VSyncHint : flags;
    }

    /// <summary>Opens the window: the applied size when windowed, else the whole monitor.</summary>
    public void Open(DisplaySettings display, string title, string monitorMode)
    {
        // Raylib crashes inside InitWindow when it finds no display, so that case is caught before.
        using var server = OperatingSystem.IsLinux() ? RequireDisplay() : null;
        Raylib.SetConfigFlags(Flags(Mode, display));
        if (Mode == Windowed) Raylib.InitWindow(display.Width, display.Height, title);
        else CoverMonitor(title);
        if (!Raylib.IsWindowReady()) throw NoWindow();
        int monitor = Raylib.GetCurrentMonitor();
        display.Monitor = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (Mode == Exclusive) EnterExclusive(monitorMode);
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
        if (Raylib.IsWindowReady()) CoverMonitor();
    }

    static void CoverMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X, (int)origin.Y);
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    /// <summary>What the window now is, for the log: its mode and size, and whether the monitor itself switched.</summary>
    public string Describe()
    {
        string mode = Mode switch { Windowed => "a window", Exclusive => "exclusive full screen", _ => "borderless full screen" };
        string monitor = Raylib.IsWindowFullscreen() ? $", the monitor at {Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor())}x{Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor())}" : "";
        return $"Window: {mode}, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{monitor}";
    }

    /// <param name="frameCap">The player's frame cap (0 unlimited), used unless the game asks for a rate itself.</param>
    public void Follow(DisplaySettings display, int frameCap)
    {
        if (display.ResolutionChanges != resolutionChanges)
        {
            resolutionChanges = display.ResolutionChanges;
            if (Mode == Windowed) Resize(display.Width, display.Height);
        }
        int wanted = display.TargetFrameRate >= 1 ? display.TargetFrameRate : frameCap;
        if (wanted != frameRate) Raylib.SetTargetFPS(frameRate = wanted);
        if (display.VSync != vsync)
        {
            vsync = display.VSync;
            if (display.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>Switches to another window mode (true) unless it is the one in force; the picture keeps the game's
    /// resolution in every mode.</summary>
    public bool Switch(string mode, DisplaySettings display, string monitorMode)
    {
        if (mode == Mode) return false;
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        Mode = mode;
        if (mode == Windowed)
        {
            Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
            Raylib.SetWindowState(ConfigFlags.ResizableWindow);
            Resize(display.Width, display.Height);
            return true;
        }
        Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
        if (mode == Exclusive) EnterExclusive(monitorMode);
        else CoverMonitor();
        return true;
    }

    // The window takes the chosen mode's size (the monitor's own by default) and the monitor switches to it.
    static void EnterExclusive(string monitorMode)
    {
        int monitor = Raylib.GetCurrentMonitor();
        if (!PlayerSettings.TryParseMode(monitorMode, out int width, out int height))
            (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(width, height);
        if (!Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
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
