using SchoolDay.Platform.Settings;

namespace SchoolDay.Game.Options;

/// <summary>
/// The rows of the full-screen mode drop-down: the monitor's own mode first ("Desktop"), then the common sizes
/// that fit within it. Exclusive full screen asks the monitor for the chosen size, and the monitor takes the
/// nearest mode it has.
/// </summary>
public static class MonitorModes
{
    static readonly (int Width, int Height)[] Common =
    [
        (3840, 2160), (2560, 1440), (1920, 1200), (1920, 1080), (1680, 1050), (1600, 900),
        (1440, 900), (1366, 768), (1280, 1024), (1280, 800), (1280, 720), (1024, 768), (800, 600),
    ];

    public static List<string> For((int Width, int Height) monitor)
    {
        var rows = new List<string> { Label(PlayerSettings.DesktopMode, monitor) };
        foreach (var (width, height) in Common)
            if (width <= monitor.Width && height <= monitor.Height && (width, height) != monitor) rows.Add($"{width}x{height}");
        return rows;
    }

    public static string Label(string mode, (int Width, int Height) monitor)
    {
        if (mode != PlayerSettings.DesktopMode) return mode;
        // The monitor's own size stands for itself; without a window there is no size to show.
        return monitor.Width > 0 ? $"{monitor.Width}x{monitor.Height}" : "-";
    }

    /// <summary>The mode a row stands for: the first row is the monitor's own.</summary>
    public static string Mode(IReadOnlyList<string> rows, int row) => row == 0 ? PlayerSettings.DesktopMode : rows[row];
}
