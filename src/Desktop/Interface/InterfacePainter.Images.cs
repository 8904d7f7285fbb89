using Image = SchoolDay.Platform.UI.Image;
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Interface;

// Images and the looks of buttons.
public sealed partial class InterfacePainter
{
    const float HoverLight = 0.15f;
    const float PressedDark = -0.2f;

    void DrawImage(Image image, Button? button, Rectangle box, float alpha)
    {
        var color = image.Color;
        if (button is { IsPressed: true })
        {
            color = Paint.Shade(color, PressedDark);
            box = Brush.Inset(box, MathF.Min(box.Width, box.Height) * 0.03f);
        }
        else if (button is { IsHovered: true }) color = Paint.Shade(color, HoverLight);
        if (image.Sprite is { } sprite) DrawSprite(sprite, image.Shape, box, color, alpha);
        else Brush.Fill(box, image.Shape, color, alpha);
    }

    // A button without an image shows only its caption, lit faintly under the pointer.
    void DrawBareButton(Button button, Rectangle box, float alpha)
    {
        float glow = button.IsPressed ? 0.22f : button.IsHovered ? 0.12f : 0f;
        if (glow > 0f) Brush.Fill(box, ImageShape.Rounded, ColorRgba.White, glow * alpha);
    }

    void DrawSprite(Sprite sprite, ImageShape shape, Rectangle box, ColorRgba tint, float alpha)
    {
        var colors = sprite.Colors;
        switch (sprite.Kind)
        {
            case SpriteKind.FlagEnglish: FlagPainter.English(Brush, box, alpha * tint.A); break;
            case SpriteKind.FlagPortuguese: FlagPainter.Portuguese(Brush, box, alpha * tint.A); break;
            case SpriteKind.Gradient: Brush.Gradient(box, colors, tint, alpha); break;
            case SpriteKind.Icon:
                var fill = Paint.Times(ColorAt(colors, 0, Paint.Panel), tint);
                Brush.Fill(box, shape, fill, alpha);
                IconGlyphs.Draw(Brush, sprite.Icon, box, Palette.Of(Paint.Times(ColorAt(colors, 1, ColorRgba.White), tint), alpha), Palette.Of(fill, alpha));
                break;
            default: Brush.Fill(box, shape, Paint.Times(ColorAt(colors, 0, ColorRgba.White), tint), alpha); break;
        }
    }

    static ColorRgba ColorAt(List<ColorRgba> colors, int index, ColorRgba fallback) =>
        index < colors.Count ? colors[index] : fallback;
}
