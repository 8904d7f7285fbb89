using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>
/// Dark soft ellipses on the ground under characters and loose objects, collected during the frame and drawn
/// together, blended over the lit scene. They fade as what casts them rises from the ground.
/// </summary>
internal sealed class BlobShadows : IDisposable
{
    const float Lift = 0.012f;

    readonly List<Blob> blobs = new(64);
    readonly GroundProbe ground;
    Texture2D hard, soft;

    public BlobShadows(GroundProbe ground)
    {
        this.ground = ground;
        hard = MakeTexture(0.55f);
        soft = MakeTexture(0.05f);
    }

    public void Clear() => blobs.Clear();

    /// <summary>A shadow under a box of half extents turned by a heading, whose lowest point is at <paramref name="bottom"/>.</summary>
    public void Add(Vector3 center, Vector2 halfExtents, float heading, float bottom) =>
        blobs.Add(new Blob(center, halfExtents, heading, bottom));

    /// <summary>A shadow stretched between two points (a figure from head to feet) with a width.</summary>
    public void AddBetween(Vector3 a, Vector3 b, float halfWidth, float bottom)
    {
        var flat = new Vector2(a.X - b.X, a.Z - b.Z);
        float half = flat.Length() * 0.5f;
        float heading = half > 1e-4f ? MathF.Atan2(flat.X, flat.Y) : 0f;
        Add((a + b) * 0.5f, new Vector2(halfWidth, half + halfWidth), heading, bottom);
    }

    /// <summary>Draws the shadows at a darkness of 0..1 inside 3D mode; quality 2 uses the softer edge.</summary>
    public void Draw(float strength, int quality)
    {
        if (blobs.Count == 0 || strength <= 0f || quality <= 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture((quality >= 2 ? soft : hard).Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var blob in blobs) Quad(blob, strength);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void Quad(in Blob blob, float strength)
    {
        float floor = ground.HeightBelow(blob.Center.X, blob.Center.Z, blob.Bottom);
        float rise = MathF.Max(blob.Bottom - floor, 0f);
        float alpha = strength * 0.62f * Math.Clamp(1f - rise / 1.8f, 0f, 1f);
        if (alpha <= 0.01f) return;
        float grow = 1f + rise * 0.25f;
        var (sin, cos) = MathF.SinCos(blob.Heading);
        var across = new Vector3(cos, 0, -sin) * (blob.HalfExtents.X * grow);
        var along = new Vector3(sin, 0, cos) * (blob.HalfExtents.Y * grow);
        var center = new Vector3(blob.Center.X, floor + Lift, blob.Center.Z);
        Rlgl.Color4ub(0, 0, 8, (byte)(alpha * 255f));
        Corner(center - across - along, 0, 0);
        Corner(center - across + along, 0, 1);
        Corner(center + across + along, 1, 1);
        Corner(center + across - along, 1, 0);
    }

    static void Corner(Vector3 engine, float u, float v)
    {
        var p = GlSpace.Point(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    // A disc that is fully dark inside <paramref name="core"/> of its radius and fades to clear at the rim.
    static Texture2D MakeTexture(float core)
    {
        const int size = 64;
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = new Vector2(x + 0.5f - size / 2f, y + 0.5f - size / 2f).Length() / (size / 2f);
                float t = Math.Clamp((1f - r) / (1f - core), 0f, 1f);
                Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)(t * t * (3f - 2f * t) * 255f)));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(hard);
        Raylib.UnloadTexture(soft);
    }

    readonly record struct Blob(Vector3 Center, Vector2 HalfExtents, float Heading, float Bottom);
}
