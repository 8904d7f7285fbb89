using Raylib_cs;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Interface;

/// <summary>
/// The 1280x720 reference mapped onto a target of another size. Rectangles stretch with the target, so
/// elements anchored to an edge stay there at any aspect; text and round shapes use the smaller factor,
/// so they never outgrow their boxes or turn oval.
/// </summary>
public readonly record struct CanvasScale(float X, float Y)
{
    public static CanvasScale For(int width, int height) => new(width / Canvas.ReferenceWidth, height / Canvas.ReferenceHeight);

    public float Uniform => MathF.Min(X, Y);

    public Rectangle Map(RectF rect) => new(rect.X * X, rect.Y * Y, rect.Width * X, rect.Height * Y);

    public Vector2 Map(Vector2 offset) => new(offset.X * X, offset.Y * Y);
}
