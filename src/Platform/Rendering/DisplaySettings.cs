namespace SchoolDay.Platform.Rendering;

/// <summary>
/// Picture settings of the running program that outlive scenes: the quality level, the screen resolution
/// and the frame rate. The game reapplies them every frame, so applying a value unchanged costs nothing; the
/// host compares <see cref="ResolutionChanges"/> with the count it last applied.
/// </summary>
public sealed class DisplaySettings
{
    static readonly string[] Names = ["Low", "Medium", "High"];
    static readonly QualityLevelSettings[] Levels =
    [
        new(AntiAliasing: false, DrawDistance: 80f, FigureDetail: 8, ShadowQuality: 1),
        new(AntiAliasing: false, DrawDistance: 150f, FigureDetail: 12, ShadowQuality: 1),
        new(AntiAliasing: true, DrawDistance: 300f, FigureDetail: 20, ShadowQuality: 2),
    ];

    int qualityLevel = 1;

    /// <summary>The quality levels' names, indexed by level (the graphics drop-down's rows).</summary>
    public IReadOnlyList<string> QualityNames => Names;

    /// <summary>The level of a name, whatever its case; null for a name no level has.</summary>
    public static int? QualityLevelNamed(string name)
    {
        int level = Array.FindIndex(Names, known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase));
        return level < 0 ? null : level;
    }

    /// <summary>What each quality level draws, indexed by level.</summary>
    public IReadOnlyList<QualityLevelSettings> QualityLevels => Levels;

    /// <summary>The level in force, kept within the levels there are.</summary>
    public int QualityLevel
    {
        get => qualityLevel;
        set => qualityLevel = Math.Clamp(value, 0, Levels.Length - 1);
    }

    /// <summary>The settings of the level in force.</summary>
    public QualityLevelSettings Quality => Levels[qualityLevel];

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool FullScreen { get; private set; }

    /// <summary>How many times the resolution or full-screen flag has really changed.</summary>
    public int ResolutionChanges { get; private set; }

    /// <summary>Frames per second to aim for; -1 (or anything below 1) leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool VSync { get; set; } = true;

    /// <summary>The monitor's own size as the host found it; 0 by 0 without a window.</summary>
    public (int Width, int Height) Monitor { get; set; }

    /// <summary>Asks for a screen size; a size of zero or less is ignored, as a screen would refuse it.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) return;
        if (width == Width && height == Height && fullScreen == FullScreen) return;
        (Width, Height, FullScreen) = (width, height, fullScreen);
        ResolutionChanges++;
    }
}
