using Raylib_cs;
using SchoolDay.Desktop.Rendering.Shaders;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>
/// Takes the finished 3D view to the host's target (a picture or the window): a glow from its bright parts (bright-pass and blur at a
/// quarter of the size), colour grading and vignette while a post-processing volume is on, and smoothed
/// edges when the quality level asks for anti-aliasing.
/// </summary>
internal sealed class PostProcessor : IDisposable
{
    readonly Shader bright, blur;
    readonly int brightTexel, blurDirection;
    readonly CompositePass graded = new(grade: true, smooth: false), gradedSmoothed = new(grade: true, smooth: true);
    readonly CompositePass smoothing = new(grade: false, smooth: true);
    RenderTexture2D glowA, glowB;

    public PostProcessor()
    {
        bright = Raylib.LoadShaderFromMemory(null, PostShaderSource.Bright);
        blur = Raylib.LoadShaderFromMemory(null, PostShaderSource.Blur);
        brightTexel = Raylib.GetShaderLocation(bright, "texel");
        blurDirection = Raylib.GetShaderLocation(blur, "direction");
    }

    /// <summary>Draws <paramref name="scene"/> into <paramref name="target"/> (none: the window) through the passes asked for.</summary>
    public void Apply(RenderTexture2D scene, RenderTexture2D? target, PostProcessingVolume? volume, bool antiAliasing)
    {
        int width = scene.Texture.Width, height = scene.Texture.Height;
        bool glow = volume is { Bloom: > 0f };
        if (glow) Glow(scene, width, height);
        var pass = volume is null ? smoothing : antiAliasing ? gradedSmoothed : graded;
        DrawTarget.Begin(target);
        pass.Begin(width, height);
        if (volume is not null) pass.Grade(volume, glow ? glowA.Texture : null, scene.Texture);
        Blit(scene, width, height);
        Raylib.EndShaderMode();
        DrawTarget.End(target);
    }

    void Glow(RenderTexture2D scene, int width, int height)
    {
        // A 1280 by 720 scene gives 320 by 180; the floor of 1 keeps a side under 4 pixels from
        // becoming a zero-sized target.
        int w = Math.Max(width / 4, 1), h = Math.Max(height / 4, 1);
        Ensure(ref glowA, w, h);
        Ensure(ref glowB, w, h);
        // This step is measured in pixels of the full-size scene, the source being read, while the
        // blur steps below are one pixel of the quarter-size targets.
        Raylib.SetShaderValue(bright, brightTexel, new Vector2(1.5f / width, 1.5f / height), ShaderUniformDataType.Vec2);
        Pass(bright, scene, glowA, w, h);
        Raylib.SetShaderValue(blur, blurDirection, new Vector2(1f / w, 0), ShaderUniformDataType.Vec2);
        Pass(blur, glowA, glowB, w, h);
        // Across, then down. The direction can change here because ending the first blur pass has
        // already flushed its draw. Two targets take turns since a texture cannot be read while it
        // is drawn into, and the second blur lands back in glowA, where Apply looks for it.
        Raylib.SetShaderValue(blur, blurDirection, new Vector2(0, 1f / h), ShaderUniformDataType.Vec2);
        Pass(blur, glowB, glowA, w, h);
    }

    static void Pass(Shader shader, RenderTexture2D source, RenderTexture2D destination, int w, int h)
    {
        Raylib.BeginTextureMode(destination);
        Raylib.BeginShaderMode(shader);
        Blit(source, w, h);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // Render textures are stored upside down; the negative source height turns them the right way up.
    static void Blit(RenderTexture2D source, int w, int h) =>
        Raylib.DrawTexturePro(source.Texture, new Rectangle(0, 0, source.Texture.Width, -source.Texture.Height),
            new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);

    /// <summary>
    /// Keeps a render texture of the wanted size in the caller's field, replacing it when the size
    /// differs. An Id of 0, as in a default struct, means none exists yet. Filter and wrap are set
    /// on each new texture: bilinear smooths the small glow when it is enlarged, and clamping stops
    /// samples past an edge from picking up the opposite side.
    /// </summary>
    public static void Ensure(ref RenderTexture2D texture, int width, int height)
    {
        if (texture.Id != 0 && texture.Texture.Width == width && texture.Texture.Height == height) return;
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var shader in (ReadOnlySpan<Shader>)[bright, blur]) Raylib.UnloadShader(shader);
        foreach (var pass in (ReadOnlySpan<CompositePass>)[graded, gradedSmoothed, smoothing]) pass.Dispose();
        if (glowA.Id != 0) Raylib.UnloadRenderTexture(glowA);
        if (glowB.Id != 0) Raylib.UnloadRenderTexture(glowB);
    }
}
