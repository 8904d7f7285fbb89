using Raylib_cs;

namespace SchoolDay.Desktop.Interface;

/// <summary>
/// The game's icon, painted from shapes as everything else on screen is: Sakura's head and sailor collar on a
/// pink tile. The window shows it, and the Linux build ships it as its desktop entry's picture
/// (<c>schoolday --write-icon FILE</c>). Shapes are signed distances in a unit square (y down, negative
/// inside), so every edge is smoothed over one pixel at any size.
/// </summary>
public static unsafe class GameIcon
{
    static readonly Vector3 TileTop = Rgb(0xF8A5CB), TileBottom = Rgb(0xA8306F), Halo = Rgb(0xFCD9E8);
    static readonly Vector3 Hair = Rgb(0x2A1E3A), Skin = Rgb(0xFFE3D3), Blouse = Rgb(0xF6F5FA), Collar = Rgb(0x24325E);
    static readonly Vector3 Ribbon = Rgb(0xD8324A), Eye = Rgb(0x2B2035), Blush = Rgb(0xF6A0B2), White = Vector3.One;

    /// <summary>The size the desktop entry's picture is written at.</summary>
    public const int FileSize = 256;

    // A window manager shows the icon at 16 to 64 pixels; the system scales this one.
    const int WindowSize = 64;

    /// <summary>Gives the open window the icon.</summary>
    public static void ShowOnWindow() => WithImage(WindowSize, Raylib.SetWindowIcon);

    /// <summary>Writes the icon as a PNG; false when it cannot be written.</summary>
    public static bool Save(string path)
    {
        bool saved = false;
        WithImage(FileSize, image => saved = Raylib.ExportImage(image, path));
        return saved;
    }

    static void WithImage(int size, Action<Image> use)
    {
        fixed (byte* data = Pixels(size))
            use(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>The icon's pixels as RGBA bytes, row by row from the top; the corners outside the tile are clear.</summary>
    public static byte[] Pixels(int size)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                Write(pixels, (y * size + x) * 4, Paint(new Vector2((x + 0.5f) / size, (y + 0.5f) / size), 1f / size));
        return pixels;
    }

    // Each layer goes over the ones before within the tile; the colour is kept premultiplied by its coverage.
    static Vector4 Paint(Vector2 p, float pixel)
    {
        float tile = RoundedBox(p, new(0.5f, 0.5f), new(0.46f, 0.46f), 0.2f);
        var colour = Vector4.Zero;
        void Layer(float distance, Vector3 rgb, float opacity = 1f)
        {
            float coverage = Math.Clamp(0.5f - MathF.Max(distance, tile) / pixel, 0f, 1f) * opacity;
            colour = Vector4.Lerp(colour, new Vector4(rgb, 1f), coverage);
        }
        Layer(tile, Vector3.Lerp(TileTop, TileBottom, Math.Clamp((p.Y - 0.04f) / 0.92f, 0f, 1f)));
        Layer(Circle(p, new(0.5f, 0.45f), 0.36f), Halo, 0.55f);
        Layer(MathF.Min(Circle(p, new(0.5f, 0.47f), 0.27f), RoundedBox(p, new(0.5f, 0.7f), new(0.255f, 0.2f), 0.09f)), Hair);
        Layer(RoundedBox(p, new(0.5f, 1.02f), new(0.31f, 0.2f), 0.15f), Blouse);
        Layer(MathF.Min(Segment(p, new(0.34f, 0.86f), new(0.5f, 0.99f)), Segment(p, new(0.66f, 0.86f), new(0.5f, 0.99f))) - 0.028f, Collar);
        Layer(RoundedBox(p, new(0.5f, 0.79f), new(0.045f, 0.06f), 0.02f), Skin);
        Layer(Ellipse(p, new(0.5f, 0.545f), new(0.175f, 0.2f)), Skin);
        Layer(Bangs(p), Hair);
        PaintFace(p, Layer);
        Layer(Circle(p, new(0.5f, 0.925f), 0.038f), Ribbon);
        return colour;
    }

    static void PaintFace(Vector2 p, Action<float, Vector3, float> layer)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eye = new Vector2(0.5f + side * 0.068f, 0.575f);
            layer(Ellipse(p, eye, new(0.03f, 0.044f)), Eye, 1f);
            layer(Circle(p, eye + new Vector2(0.01f, -0.018f), 0.012f), White, 1f);
            layer(Ellipse(p, new(0.5f + side * 0.11f, 0.64f), new(0.032f, 0.016f)), Blush, 0.7f);
        }
        layer(Segment(p, new(0.484f, 0.665f), new(0.516f, 0.665f)) - 0.006f, Ribbon, 0.8f);
    }

    // A cap over the top of the face whose lower edge falls in three scallops.
    static float Bangs(Vector2 p)
    {
        float cap = MathF.Max(Circle(p, new(0.5f, 0.47f), 0.225f), p.Y - 0.43f);
        float locks = MathF.Min(Circle(p, new(0.39f, 0.42f), 0.075f), MathF.Min(Circle(p, new(0.5f, 0.425f), 0.07f), Circle(p, new(0.61f, 0.42f), 0.075f)));
        return MathF.Max(MathF.Min(cap, locks), Circle(p, new(0.5f, 0.47f), 0.25f));
    }

    static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    // Close enough to the true distance for shapes this round.
    static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii) =>
        (((p - centre) / radii).Length() - 1f) * MathF.Min(radii.X, radii.Y);

    static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float along = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * along);
    }

    static void Write(byte[] pixels, int at, Vector4 colour)
    {
        var rgb = colour.W > 0f ? new Vector3(colour.X, colour.Y, colour.Z) / colour.W : Vector3.Zero;
        pixels[at] = ToByte(rgb.X);
        pixels[at + 1] = ToByte(rgb.Y);
        pixels[at + 2] = ToByte(rgb.Z);
        pixels[at + 3] = ToByte(colour.W);
    }

    static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    static Vector3 Rgb(int hex) => new Vector3(hex >> 16 & 0xFF, hex >> 8 & 0xFF, hex & 0xFF) / 255f;
}
