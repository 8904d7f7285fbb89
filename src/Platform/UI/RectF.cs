namespace SchoolDay.Platform.UI;

/// <summary>A rectangle on a canvas in reference units: the top-left corner and the size, +y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Edges are inside, so two elements that touch both answer for the shared edge; the topmost wins.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;
}
