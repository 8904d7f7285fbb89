using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Surfaces;

/// <summary>
/// Paints one repeat of a texture's pattern into an image. One image spans one repeat, so the lit shader's
/// tiling (world units × <see cref="Platform.Rendering.Texture.Scale"/>) shows <c>Scale</c> repeats per unit.
/// </summary>
internal static class TexturePainter
{
    public const int Size = 64;

    public static Image Paint(Platform.Rendering.Texture texture)
    {
        var image = Raylib.GenImageColor(Size, Size, ToColor(texture.Color));
        var first = texture.Color;
        var second = texture.Color2;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                Raylib.ImageDrawPixel(ref image, x, y, ToColor(Pixel(texture.Kind, first, second, x, y)));
        return image;
    }

    static ColorRgba Pixel(TextureKind kind, ColorRgba first, ColorRgba second, int x, int y) => kind switch
    {
        TextureKind.Checker => Checker(first, second, x, y),
        TextureKind.Stripes => Planks(first, second, x, y),
        TextureKind.Noise => Speckle(first, second, x, y),
        TextureKind.Uniform => SailorTop(first, second, x, y),
        _ => first,
    };

    // Two by two tiles with a thin grout line, so a tiled floor reads as tiles and not as a chess board.
    static ColorRgba Checker(ColorRgba first, ColorRgba second, int x, int y)
    {
        const int tile = Size / 2;
        var color = ((x / tile) + (y / tile)) % 2 == 0 ? first : second;
        bool grout = x % tile == 0 || y % tile == 0;
        return grout ? Shade(color, 0.82f) : Shade(color, 1f - 0.04f * Hash(x / 4, y / 4));
    }

    // Boards along one axis in the two colours, with a dark seam and a faint grain.
    static ColorRgba Planks(ColorRgba first, ColorRgba second, int x, int y)
    {
        const int board = Size / 4;
        var color = (y / board) % 2 == 0 ? first : second;
        if (y % board == 0) return Shade(color, 0.7f);
        float grain = 0.06f * MathF.Sin((x + 7 * (y / board)) * 0.6f + 3f * Hash(y, y / board));
        bool butt = (x + 23 * (y / board)) % Size == 0;
        return butt ? Shade(color, 0.75f) : Shade(color, 1f - 0.04f + grain);
    }

    static ColorRgba Speckle(ColorRgba first, ColorRgba second, int x, int y)
    {
        float coarse = Hash(x / 4, y / 4);
        float fine = Hash(x, y);
        return ColorRgba.Lerp(first, second, Math.Clamp(coarse * 0.35f + fine * fine * 0.5f, 0f, 1f));
    }

    // A sailor top seen flat: a body of the second colour, the collar band and the ribbon in the first.
    static ColorRgba SailorTop(ColorRgba first, ColorRgba second, int x, int y)
    {
        int fromCentre = Math.Abs(x - Size / 2);
        bool collar = y < 14 || (y < 34 && Math.Abs(fromCentre - (34 - y)) < 4);
        bool ribbon = y is >= 30 and < 42 && fromCentre < 8 - Math.Abs(y - 36);
        bool cuffLine = y is 18 or 20;
        if (ribbon || collar) return first;
        return cuffLine ? ColorRgba.Lerp(second, first, 0.5f) : second;
    }

    static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    static ColorRgba Shade(ColorRgba color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A);

    public static Color ToColor(ColorRgba color) => new(
        (byte)Math.Clamp(color.R * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(color.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.B * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(color.A * 255f + 0.5f, 0f, 255f));
}
