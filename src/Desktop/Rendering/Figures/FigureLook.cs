using Raylib_cs;
using SchoolDay.Platform.Rendering;
using Material = SchoolDay.Platform.Rendering.Material;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>The colours and cuts one figure is drawn with this frame, read from its renderer and hair.</summary>
internal readonly record struct FigureLook(
    FigureBuild Build, OutfitKind Cut, HairStyle Hair, Color HairColor, Color Skin, Color Eyes,
    Color Accent, Color Top, Color Legs, Color Shoes, float Blood)
{
    static readonly ColorRgba DefaultUniform = new(0.93f, 0.45f, 0.62f);

    /// <summary>The look of a figure, stained by <paramref name="blood"/> (0..1).</summary>
    public static FigureLook Of(FigureRenderer figure, float blood)
    {
        var hair = figure.ActiveHair;
        var cut = figure.ActiveOutfit?.Kind ?? DefaultCut(figure.Build);
        var (accent, top) = Clothes(figure.ClothesMaterial, cut, figure.Build);
        var legs = figure.LegMaterial is { } socks ? Tinted(socks) : new ColorRgba(0.14f, 0.14f, 0.2f);
        return new FigureLook(figure.Build, cut, hair?.Style ?? DefaultHair(figure.Build),
            Palette.Of(hair?.Color ?? new ColorRgba(0.2f, 0.12f, 0.08f)), Palette.Of(figure.SkinColor), Palette.Of(figure.EyeColor),
            Palette.Of(accent), Palette.Of(top), Palette.Of(legs), Palette.Of(figure.ShoeColor), blood);
    }

    static OutfitKind DefaultCut(FigureBuild build) => build == FigureBuild.Boy ? OutfitKind.BoyUniform : OutfitKind.SchoolUniform;

    static HairStyle DefaultHair(FigureBuild build) => build switch
    {
        FigureBuild.Boy => HairStyle.MessyShort,
        FigureBuild.Doll => HairStyle.ShortBob,
        _ => HairStyle.LongStraight,
    };

    // A uniform texture gives the collar, ribbon and skirt colour and the top's body colour; anything else
    // colours the whole outfit, except that a sailor top keeps a white body.
    static (ColorRgba Accent, ColorRgba Top) Clothes(Material? material, OutfitKind cut, FigureBuild build)
    {
        var tint = material?.Color ?? ColorRgba.White;
        if (material?.MainTexture is { Kind: TextureKind.Uniform } uniform)
            return (Multiply(uniform.Color, tint), Multiply(uniform.Color2, tint));
        var whole = material is null ? DefaultUniform : Tinted(material);
        if (build == FigureBuild.Doll) return (whole, new ColorRgba(0.97f, 0.93f, 0.78f));
        return cut == OutfitKind.SchoolUniform ? (whole, new ColorRgba(0.97f, 0.97f, 0.98f)) : (whole, whole);
    }

    static ColorRgba Tinted(Material material) =>
        material.MainTexture is { } texture ? Multiply(material.Color, texture.Color) : material.Color;

    static ColorRgba Multiply(ColorRgba a, ColorRgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
