using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional texture and a glow. Materials are shared assets and stay
/// mutable at run time: a texture put on one (the uniform choice) shows on every renderer that uses it, in
/// this scene and every later one, for the rest of the run. The host reads them every frame.
/// </summary>
[AssetTable("materials")]
public sealed class Material : IAsset
{
    public string Name { get; set; } = "";

    /// <summary>Multiplied with the texture; the whole look when there is no texture.</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    public Texture? MainTexture { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting (windows, screens, the talk icon).</summary>
    public ColorRgba Emission { get; set; } = ColorRgba.Black;

    /// <summary>Glass: the host mixes the sky's colours into it, so windows look out on the sky there is.</summary>
    public bool ReflectsSky { get; set; }

    public override string ToString() => Name;
}
