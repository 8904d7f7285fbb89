/*
 * Paints the offline advertising service's banner and full-screen advert after the interface's own
 * pass. DrawAdverts sets the canvas scale, brush unit and blend mode for itself, then draws the
 * banner first so that an advert covers it. Rectangles are kept in canvas units and mapped to
 * pixels just before painting. Both paths write through Caption, which shares the painter's text
 * cache.
 */
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Interface;

// The offline advertising service's placeholders: a banner strip, and the full-screen advert over everything.
public sealed partial class InterfacePainter
{
    /// <summary>
    /// Centred on a 1280 by 720 canvas: 340 + 600 + 340 across and 200 + 320 + 200 down.
    /// </summary>
    static readonly RectF AdvertCard = new(340f, 200f, 600f, 320f);
    const float BannerWidth = 640f, BannerHeight = 64f;

    /// <summary>
    /// Keyed by whole seconds, so a line is formatted once per second value and not on every frame.
    /// </summary>
    readonly Dictionary<int, string> countdowns = [];

    /// <summary>Draws what the advertising service has on the screen; call after <see cref="Draw"/>.</summary>
    public void DrawAdverts(IAdvertisingService service, int width, int height)
    {
        // Any other service leaves the scale and the blend mode untouched.
        if (service is not OfflineAdvertisingService ads) return;
        scale = CanvasScale.For(width, height);
        Brush.Unit = scale.Uniform;
        BeginTranslucency();
        if (ads.BannerVisible) DrawBanner(ads);
        if (ads.CurrentAdvert is { } advert) DrawAdvert(advert, width, height);
        Raylib.EndBlendMode();
    }

    void DrawAdvert(PlaceholderAdvert advert, int width, int height)
    {
        // Uses the target's raw pixel size and not a mapped canvas rectangle, so the backdrop
        // covers the whole frame whatever the scale does.
        Brush.Rect(new Rectangle(0, 0, width, height), Palette.Of(new ColorRgba(0.05f, 0.04f, 0.08f, 0.94f)));
        var card = scale.Map(AdvertCard);
        Brush.Fill(card, ImageShape.Rounded, Paint.Accent, 1f);
        // The darker card lies inside the accent one, which stays visible as a thin border.
        Brush.Fill(Brush.Inset(card, 4f * scale.Uniform), ImageShape.Rounded, new ColorRgba(0.16f, 0.12f, 0.2f), 1f);
        // The ad unit's name is the service's business, not the player's: the card says only what it is and how to close it.
        Caption(advert, 0, "Advertisement", new RectF(AdvertCard.X, AdvertCard.Y + 60f, AdvertCard.Width, 60f), 40f);
        Caption(advert, 1, Countdown(advert.SecondsLeft), new RectF(AdvertCard.X, AdvertCard.Y + 200f, AdvertCard.Width, 40f), 20f);
    }

    void DrawBanner(OfflineAdvertisingService ads)
    {
        var rect = BannerRect(ads.BannerPosition);
        Brush.Fill(scale.Map(rect), ImageShape.Rounded, Paint.Panel.WithAlpha(0.9f), 1f);
        Caption(ads, 0, ads.BannerAdUnit ?? "", rect, 20f);
    }

    static RectF BannerRect(BannerPosition position)
    {
        float x = position switch
        {
            BannerPosition.TopLeft or BannerPosition.BottomLeft => 0f,
            BannerPosition.TopRight or BannerPosition.BottomRight => Canvas.ReferenceWidth - BannerWidth,
            _ => (Canvas.ReferenceWidth - BannerWidth) / 2f,
        };
        // The fallback is the bottom edge here, while for x it is the middle.
        float y = position switch
        {
            BannerPosition.TopLeft or BannerPosition.TopCentre or BannerPosition.TopRight => 0f,
            BannerPosition.Centre => (Canvas.ReferenceHeight - BannerHeight) / 2f,
            _ => Canvas.ReferenceHeight - BannerHeight,
        };
        return new RectF(x, y, BannerWidth, BannerHeight);
    }

    void Caption(object owner, int slot, string caption, RectF rect, float size)
    {
        var box = scale.Map(rect);
        var layout = text.Layout(owner, slot, caption, TextSize(size), box.Width);
        text.Draw(layout, box, TextAlignment.Center, TextVerticalAlignment.Middle, ColorRgba.White, 1f, shadow: true);
    }

    string Countdown(float secondsLeft)
    {
        // Rounds up, so 4.2 seconds reads as 5 and 0.3 as 1; 0 appears only when no time is left.
        int seconds = (int)MathF.Ceiling(secondsLeft);
        if (!countdowns.TryGetValue(seconds, out string? line))
            countdowns[seconds] = line = $"Closes in {seconds} s \u2014 click to close";
        return line;
    }
}
