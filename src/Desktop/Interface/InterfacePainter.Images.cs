/*
 * Paints image elements and shows the pressed and hovered states of buttons. DrawImage adjusts the
 * colour and box for the button's state, fills the shape or passes its sprite to DrawSprite, and
 * adds the outline last. DrawSprite chooses a painter by the sprite's kind, using the adjusted
 * image colour as a tint. Buttons with no image component go to DrawBareButton instead.
 */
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
        // Pressed is tested before hovered, so a button that is both looks pressed. The inset is
        // 3% of the shorter side: 1.5 pixels for a box of 200 by 50.
        if (button is { IsPressed: true })
        {
            color = Paint.Shade(color, PressedDark);
            box = Brush.Inset(box, MathF.Min(box.Width, box.Height) * 0.03f);
        }
        else if (button is { IsHovered: true }) color = Paint.Shade(color, HoverLight);
        if (image.Sprite is { } sprite) DrawSprite(sprite, image.Shape, box, color, alpha);
        else Brush.Fill(box, image.Shape, color, alpha);
        // Drawn on the adjusted box, so the outline shrinks with a pressed button. An outline with
        // zero alpha means none.
        if (image.Outline.A > 0f) Brush.Outline(box, image.Shape, image.Outline, alpha, MathF.Max(2f, 3f * scale.Uniform));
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
            // Flags keep their own colours and take only the tint's alpha.
            case SpriteKind.FlagEnglish: FlagPainter.English(Brush, box, alpha * tint.A); break;
            case SpriteKind.FlagPortuguese: FlagPainter.Portuguese(Brush, box, alpha * tint.A); break;
            case SpriteKind.Gradient: Brush.Gradient(box, colors, tint, alpha); break;
            case SpriteKind.Icon:
                // For icons, colour 0 is the background and colour 1 the glyph; both are
                // multiplied by the tint.
                var fill = Paint.Times(ColorAt(colors, 0, Paint.Panel), tint);
                Brush.Fill(box, shape, fill, alpha);
                // On a clear fill the glyph's cut-outs (a skull's eyes) take the dark of the buttons' faces.
                var cut = fill.A < 0.5f ? Paint.Panel.WithAlpha(1f) : fill;
                IconGlyphs.Draw(Brush, sprite.Icon, box, Palette.Of(Paint.Times(ColorAt(colors, 1, ColorRgba.White), tint), alpha), Palette.Of(cut, alpha));
                break;
            default: Brush.Fill(box, shape, Paint.Times(ColorAt(colors, 0, ColorRgba.White), tint), alpha); break;
        }
    }

    /// <summary>
    /// Lets a sprite list fewer colours than its kind uses; the index must not be negative.
    /// </summary>
    static ColorRgba ColorAt(List<ColorRgba> colors, int index, ColorRgba fallback) =>
        index < colors.Count ? colors[index] : fallback;
}
