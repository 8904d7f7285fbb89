using Raylib_cs;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Desktop.Rendering.Level;

/// <summary>
/// The plain opaque materials share chunks by their glow, their colours baked into the vertices; what each
/// looked like when baked is kept, so a change to one (a new colour, glow or texture) brings a rebuild.
/// </summary>
internal sealed partial class StaticBatch
{
    readonly List<(Platform.Rendering.Material Material, ColorRgba Color, ColorRgba Emission)> baked = [];
    readonly Dictionary<ColorRgba, Platform.Rendering.Material> sharedByGlow = [];

    static bool IsPlain(Platform.Rendering.Material material) => material.MainTexture is null && material.Color.A >= 0.99f;

    /// <summary>The material a renderer's chunk is drawn with: its own, or the white one of its glow if it is plain.</summary>
    Platform.Rendering.Material MergedLook(Platform.Rendering.Material material)
    {
        if (!IsPlain(material)) return material;
        if (!IsBaked(material)) baked.Add((material, material.Color, material.Emission));
        if (!sharedByGlow.TryGetValue(material.Emission, out var shared))
            sharedByGlow[material.Emission] = shared = new() { Name = "plain level", Emission = material.Emission };
        return shared;
    }

    bool IsBaked(Platform.Rendering.Material material)
    {
        foreach (var entry in baked)
            if (entry.Material == material) return true;
        return false;
    }

    Color VertexColor(MeshRenderer renderer)
    {
        var material = SurfaceLook.Of(renderer);
        var tint = renderer.Tint;
        if (!IsPlain(material)) return Palette.Of(tint);
        var color = material.Color;
        return Palette.Of(new ColorRgba(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A));
    }

    bool PlainUnchanged()
    {
        foreach (var (material, color, emission) in baked)
            if (material.Color != color || material.Emission != emission || material.MainTexture is not null) return false;
        return true;
    }

    void ClearPlain()
    {
        baked.Clear();
        sharedByGlow.Clear();
    }
}
