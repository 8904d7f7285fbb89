using Raylib_cs;
using SchoolDay.Desktop.Rendering.Shaders;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering;

/// <summary>One compiled form of the full-size screen pass (graded or not, smoothing edges or not) and its settings' locations.</summary>
internal sealed class CompositePass : IDisposable
{
    readonly int texel, bloom, saturation, contrast, tint, vignette, bloomTexture;

    public CompositePass(bool grade, bool smooth)
    {
        Shader = Raylib.LoadShaderFromMemory(null, PostShaderSource.Composite(grade, smooth));
        texel = Location("texel");
        bloom = Location("bloom");
        saturation = Location("saturation");
        contrast = Location("contrast");
        tint = Location("tint");
        vignette = Location("vignette");
        bloomTexture = Location("bloomTexture");
    }

    public Shader Shader { get; }

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Readies the pass for a view of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public void Begin(int width, int height)
    {
        Raylib.BeginShaderMode(Shader);
        Raylib.SetShaderValue(Shader, texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
    }

    /// <summary>The volume's grading, and the glow to add (none: <paramref name="glow"/> is null).</summary>
    public void Grade(PostProcessingVolume volume, Texture2D? glow, Texture2D scene)
    {
        Raylib.SetShaderValue(Shader, bloom, glow is null ? 0f : volume.Bloom, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, saturation, volume.Saturation, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, contrast, volume.Contrast, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, tint, Palette.Rgb(volume.Tint), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, vignette, volume.Vignette, ShaderUniformDataType.Float);
        Raylib.SetShaderValueTexture(Shader, bloomTexture, glow ?? scene);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
