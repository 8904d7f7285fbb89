namespace SchoolDay.Game.Flow;

/// <summary>The screen resolutions the menus offer, by drop-down row.</summary>
public static class ResolutionTable
{
    static readonly (int Width, int Height)[] rows =
        [(800, 480), (1280, 720), (1920, 1080), (2160, 1080), (2560, 1440), (2960, 1440)];

    public static int Count => rows.Length;

    /// <summary>The size of a row; false for a row outside the table.</summary>
    public static bool TryGet(int row, out int width, out int height)
    {
        (width, height) = row >= 0 && row < rows.Length ? rows[row] : (0, 0);
        return row >= 0 && row < rows.Length;
    }
}
