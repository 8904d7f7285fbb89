using Raylib_cs;
using SchoolDay.Desktop.Rendering.Shaders;
using SchoolDay.Desktop.Rendering.Surfaces;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>Puts a shared material's current colour, texture and glow on the lit shader, read afresh every draw.</summary>
internal static class SurfaceLook
{
    static readonly Platform.Rendering.Material Fallback = new() { Name = "untextured", Color = new ColorRgba(0.8f, 0.8f, 0.8f) };

    /// <summary>The material a renderer is drawn with: its own, or a plain grey one.</summary>
    public static Platform.Rendering.Material Of(MeshRenderer renderer) => renderer.Material ?? Fallback;

    /// <summary>Applies a material; <paramref name="tiling"/> is multiplied by the texture's repeats per unit.</summary>
    public static void Apply(LitShader shader, TextureCache textures, Platform.Rendering.Material material, ColorRgba tint, Vector3 tiling)
    {
        var texture = material.MainTexture;
        var colour = ColourOf(material, tint);
        if (material.ReflectsSky) colour = Palette.Mix(colour, shader.Sky, 0.55f);
        shader.SetSurface(texture is null ? null : textures.Get(texture), colour, Palette.Rgb(material.Emission), tiling * (texture?.Scale ?? 1f));
    }

    /// <summary>A material's colour under a tint.</summary>
    public static Color ColourOf(Platform.Rendering.Material material, ColorRgba tint)
    {
        var color = material.Color;
        return Palette.Of(new ColorRgba(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A));
    }

    public static bool IsTransparent(Platform.Rendering.Material material, ColorRgba tint) => material.Color.A * tint.A < 0.99f;
}
