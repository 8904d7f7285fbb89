using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// The lit shader in its variants, textured and plain (figures and untextured materials read no texture),
/// each with and without the light's shadow map, and the raylib material the next lit draw goes through,
/// chosen by <see cref="SetSurface"/> among those <see cref="UseShadows"/> allows.
/// </summary>
internal sealed class LitShader : IDisposable
{
    readonly LitVariant textured = new(textured: true, shadowed: false);
    readonly LitVariant plain = new(textured: false, shadowed: false);
    readonly LitVariant texturedShadowed = new(textured: true, shadowed: true);
    readonly LitVariant plainShadowed = new(textured: false, shadowed: true);
    LitVariant current;
    bool shadowed;

    public LitShader() => current = plain;

    /// <summary>What glass shows of the sky this frame: its colours between the horizon and overhead.</summary>
    public Color Sky { get; set; } = new(170, 210, 240, 255);

    /// <summary>The material of the variant the last surface asked for.</summary>
    public Material Material => current.Material;

    public void SetScene(in LitScene scene)
    {
        foreach (var variant in (ReadOnlySpan<LitVariant>)[textured, plain, texturedShadowed, plainShadowed]) variant.SetScene(scene);
    }

    /// <summary>Draws from now on with the shadow map bound to <paramref name="unit"/>, or (strength 0) without one.</summary>
    public void UseShadows(Matrix4x4 light, float offset, float strength, int unit)
    {
        shadowed = strength > 0f;
        if (!shadowed) return;
        texturedShadowed.SetShadows(light, offset, strength, unit);
        plainShadowed.SetShadows(light, offset, strength, unit);
    }

    /// <summary>What one draw needs besides its mesh and matrix; no texture draws through a plain variant.</summary>
    public void SetSurface(Texture2D? texture, Color color, Vector3 emissionRgb, Vector3 tiling)
    {
        current = (texture is null, shadowed) switch
        {
            (true, false) => plain,
            (true, true) => plainShadowed,
            (false, false) => textured,
            _ => texturedShadowed,
        };
        current.SetSurface(texture, color, emissionRgb, tiling);
    }

    /// <summary>
    /// Switches the screen door on for the draws that follow through the plain variants (the figures' batch),
    /// or off again for the level, whose see-through surfaces blend by their alpha.
    /// </summary>
    public void FadeByVertexAlpha(bool on)
    {
        plain.SetFadeByAlpha(on);
        plainShadowed.SetFadeByAlpha(on);
    }

    public void Dispose()
    {
        foreach (var variant in (ReadOnlySpan<LitVariant>)[textured, plain, texturedShadowed, plainShadowed]) variant.Dispose();
    }
}
