using Raylib_cs;
using SchoolDay.Desktop.Native;

namespace SchoolDay.Desktop.Host;

/// <summary>
/// The picture the game is composed in, at the resolution the game applied. It is made again only when that
/// size changes, so a game that applies the same resolution every frame costs nothing.
/// </summary>
public sealed class GameTarget : IDisposable
{
    RenderTexture2D texture;
    bool loaded;

    public RenderTexture2D Texture => texture;
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void EnsureSize(int width, int height)
    {
        if (loaded && width == Width && height == Height) return;
        if (loaded) Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        (Width, Height, loaded) = (width, height, true);
    }

    /// <summary>Draws the picture into the window letterboxed; render textures are stored upside down.</summary>
    public void Present(Letterbox box)
    {
        var source = new Rectangle(0, 0, Width, -Height);
        var destination = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(texture.Texture, source, destination, Vector2.Zero, 0f, Color.White);
    }

    /// <summary>Writes the picture as a PNG the right way up, at its own size; false when it cannot be written.</summary>
    public bool SaveAs(string path)
    {
        string full = Path.GetFullPath(path);
        try { Directory.CreateDirectory(Path.GetDirectoryName(full)!); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { return false; }
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        Raylib.ImageFlipVertical(ref image);
        // Translucent interface drawing can leave alpha below 1; a screenshot is an opaque picture.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool saved = NativeFileSaves.Saving(() => Raylib.ExportImage(image, full));
        Raylib.UnloadImage(image);
        return saved;
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(texture);
        loaded = false;
    }
}
