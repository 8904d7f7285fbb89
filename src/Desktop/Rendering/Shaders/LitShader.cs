using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// The lit shader in its two variants, textured and plain (figures and untextured materials read no texture),
/// and the raylib material the next lit draw goes through, chosen by <see cref="SetSurface"/>.
/// </summary>
internal sealed class LitShader : IDisposable
{
    readonly LitVariant textured = new(textured: true);
    readonly LitVariant plain = new(textured: false);
    LitVariant current;

    public LitShader() => current = plain;

    /// <summary>The material of the variant the last surface asked for.</summary>
    public Material Material => current.Material;

    public void SetScene(in LitScene scene)
    {
        textured.SetScene(scene);
        plain.SetScene(scene);
    }

    /// <summary>What one draw needs besides its mesh and matrix; no texture draws through the plain variant.</summary>
    public void SetSurface(Texture2D? texture, Color color, Vector3 emissionRgb, Vector3 tiling)
    {
        current = texture is null ? plain : textured;
        current.SetSurface(texture, color, emissionRgb, tiling);
    }

    public void Dispose()
    {
        textured.Dispose();
        plain.Dispose();
    }
}
