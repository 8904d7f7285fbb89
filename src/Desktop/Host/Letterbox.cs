using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// Where the game's picture sits in the window: scaled to fit with its aspect kept, centred, the rest left
/// as black bars. It also maps a window pixel back to canvas units of the 1280x720 reference.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, int SourceWidth, int SourceHeight)
{
    public static Letterbox Fit(int sourceWidth, int sourceHeight, int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / (float)sourceWidth, windowHeight / (float)sourceHeight);
        float width = sourceWidth * scale, height = sourceHeight * scale;
        return new Letterbox((windowWidth - width) / 2f, (windowHeight - height) / 2f, width, height, sourceWidth, sourceHeight);
    }

    /// <summary>A window pixel as a point of the canvas reference; points on the bars fall outside 0..1280 x 0..720.</summary>
    public Vector2 ToCanvas(Vector2 windowPixel) => new(
        (windowPixel.X - X) / Width * Canvas.ReferenceWidth,
        (windowPixel.Y - Y) / Height * Canvas.ReferenceHeight);
}
