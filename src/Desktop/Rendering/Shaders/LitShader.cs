using Raylib_cs;

namespace SchoolDay.Desktop.Rendering.Shaders;

/// <summary>
/// The lit shader in its variants, textured and plain (untextured materials read no texture) and the
/// figures' (plain, through a screen door), each with and without the light's shadow map, and the raylib
/// material the next lit draw goes through, chosen by <see cref="SetSurface"/> or <see cref="SetFigures"/>
/// among those <see cref="UseShadows"/> allows.
/// </summary>
internal sealed class LitShader : IDisposable
{
    readonly LitVariant textured = new(textured: true, shadowed: false);
    readonly LitVariant plain = new(textured: false, shadowed: false);
    readonly LitVariant texturedShadowed = new(textured: true, shadowed: true);
    readonly LitVariant plainShadowed = new(textured: false, shadowed: true);
    readonly LitVariant figure = new(textured: false, shadowed: false, screened: true);
    readonly LitVariant figureShadowed = new(textured: false, shadowed: true, screened: true);
    LitVariant current;
    bool shadowed;

    public LitShader() => current = plain;

    /// <summary>What glass shows of the sky this frame: its colours between the horizon and overhead.</summary>
    public Color Sky { get; set; } = new(170, 210, 240, 255);

    /// <summary>The material of the variant the last surface asked for.</summary>
    public Material Material => current.Material;

    public void SetScene(in LitScene scene)
    {
        foreach (var variant in (ReadOnlySpan<LitVariant>)[textured, plain, texturedShadowed, plainShadowed, figure, figureShadowed]) variant.SetScene(scene);
    }

    /// <summary>Draws from now on with the shadow map bound to <paramref name="unit"/>, or (strength 0) without one.</summary>
    public void UseShadows(Matrix4x4 light, float offset, float strength, int unit)
    {
        shadowed = strength > 0f;
        if (!shadowed) return;
        foreach (var variant in (ReadOnlySpan<LitVariant>)[texturedShadowed, plainShadowed, figureShadowed]) variant.SetShadows(light, offset, strength, unit);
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
    /// The figures' batch, white, colours in its vertices: a vertex alpha below 1 (a figure the camera has
    /// come too close to) screens its pixels out, where the level's see-through surfaces blend by theirs.
    /// </summary>
    public void SetFigures()
    {
        current = shadowed ? figureShadowed : figure;
        current.SetSurface(null, Color.White, Vector3.Zero, Vector3.Zero);
    }

    public void Dispose()
    {
        foreach (var variant in (ReadOnlySpan<LitVariant>)[textured, plain, texturedShadowed, plainShadowed, figure, figureShadowed]) variant.Dispose();
    }
}
