using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Surfaces;

/// <summary>
/// The GPU image of every texture asset seen so far, made on first use. Textures are fixed once loaded, so
/// an image never goes stale; a material that gets another texture simply looks up the other image.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int MinFilter = 0x2801, LinearMipmapNearest = 0x2701;

    readonly Dictionary<Platform.Rendering.Texture, Texture2D> images = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Platform.Rendering.Texture texture)
    {
        if (images.TryGetValue(texture, out var found)) return found;
        var made = Make(texture);
        images[texture] = made;
        return made;
    }

    static Texture2D Make(Platform.Rendering.Texture texture)
    {
        var image = TexturePainter.Paint(texture);
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        // Bilinear within the nearest mipmap: far floors do not shimmer, at less than the cost of trilinear.
        Rlgl.TextureParameters(gpu.Id, MinFilter, LinearMipmapNearest);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var image in images.Values) Raylib.UnloadTexture(image);
        images.Clear();
    }
}
