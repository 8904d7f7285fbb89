using Raylib_cs;

namespace SchoolDay.Desktop.Interface;

/// <summary>
/// The interface's typeface at a few sizes, so text is drawn from an atlas near its size rather than
/// scaled far. DejaVu Sans, shipped with the build under assets/fonts/ with its licence beside it, with the
/// accents Portuguese needs; Raylib's built-in font when the file is missing.
/// </summary>
public sealed class UiFonts : IDisposable
{
    /// <summary>The build's own interface font.</summary>
    public static string DejaVuSans { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");

    static readonly int[] AtlasSizes = [24, 48, 96];

    readonly Font[] fonts;
    readonly bool owned;

    UiFonts(Font[] fonts, bool owned)
    {
        this.fonts = fonts;
        this.owned = owned;
    }

    /// <summary>False when the TTF was missing and the blocky built-in font stands in.</summary>
    public bool IsTrueType => owned;

    public static UiFonts Load() => Load(DejaVuSans);

    public static UiFonts Load(string path)
    {
        if (!File.Exists(path)) return new UiFonts([Raylib.GetFontDefault()], owned: false);
        int[] codepoints = Codepoints();
        var fonts = new Font[AtlasSizes.Length];
        for (int i = 0; i < fonts.Length; i++)
        {
            fonts[i] = Raylib.LoadFontEx(path, AtlasSizes[i], codepoints, codepoints.Length);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        return new UiFonts(fonts, owned: true);
    }

    /// <summary>The font to draw text of this pixel size with: the smallest atlas not much smaller.</summary>
    public Font For(float pixelSize)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (fonts[i].BaseSize >= pixelSize * 0.85f) return fonts[i];
        return fonts[^1];
    }

    /// <summary>Extra pixels between letters: the built-in font needs some, the TTF none.</summary>
    public float Spacing(float pixelSize) => owned ? 0f : pixelSize / 10f;

    // Printable ASCII, Latin-1 (every Portuguese accent), dashes, quotes, the bullet, the ellipsis and the euro.
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return [.. list];
    }

    public void Dispose()
    {
        if (!owned) return;
        foreach (var font in fonts) Raylib.UnloadFont(font);
    }
}
