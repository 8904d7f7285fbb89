namespace SchoolDay.Desktop.Rendering.Shadows;

/// <summary>A rectangle of a map's texels, from (<see cref="X"/>, <see cref="Y"/>), kept within the map.</summary>
internal readonly record struct TexelBox(int X, int Y, int Width, int Height)
{
    public static TexelBox Empty => default;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static TexelBox Whole(int size) => new(0, 0, size, size);

    /// <summary>The texels within <paramref name="radius"/> of <paramref name="center"/>, in a map of <paramref name="size"/>.</summary>
    public static TexelBox Around(Vector2 center, float radius, int size)
    {
        int x0 = Math.Clamp((int)MathF.Floor(center.X - radius), 0, size), x1 = Math.Clamp((int)MathF.Ceiling(center.X + radius), 0, size);
        int y0 = Math.Clamp((int)MathF.Floor(center.Y - radius), 0, size), y1 = Math.Clamp((int)MathF.Ceiling(center.Y + radius), 0, size);
        return new TexelBox(x0, y0, x1 - x0, y1 - y0);
    }

    public TexelBox Union(TexelBox other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x0 = Math.Min(X, other.X), y0 = Math.Min(Y, other.Y);
        int x1 = Math.Max(X + Width, other.X + other.Width), y1 = Math.Max(Y + Height, other.Y + other.Height);
        return new TexelBox(x0, y0, x1 - x0, y1 - y0);
    }
}
