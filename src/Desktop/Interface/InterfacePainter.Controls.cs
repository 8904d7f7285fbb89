/*
 * Paints toggles, sliders, drop-downs and joysticks from their current state, without changing
 * that state. DrawElement calls these methods while it walks the tree, passing the alpha inherited
 * so far, which each control dims further when disabled. An open drop-down only records itself
 * during that walk; Draw calls DrawOpenList once all canvases are done. The closed field and the
 * list rows share DrawRowText and are kept apart in the text cache by slot.
 */
using Raylib_cs;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Interface;

// Switches, sliders, drop-downs, the joystick and key hints.
public sealed partial class InterfacePainter
{
    const float DisabledAlpha = 0.5f;

    void DrawToggle(Toggle toggle, Rectangle box, float alpha)
    {
        alpha *= toggle.Enabled ? 1f : DisabledAlpha;
        float height = MathF.Min(box.Height, 36f * scale.Uniform);
        // The switch sits at the right end of its box. At a height of 36 the track is 64.8 wide,
        // and the knob's centre stays 18 from whichever end it rests at, with a radius of 14.4.
        var track = new Rectangle(box.X + box.Width - height * 1.8f, box.Y + (box.Height - height) / 2f, height * 1.8f, height);
        Brush.Fill(track, ImageShape.Pill, toggle.IsOn ? Paint.Accent : Paint.Track, alpha);
        float radius = height * 0.4f;
        float x = toggle.IsOn ? track.X + track.Width - height / 2f : track.X + height / 2f;
        Brush.Circle(new Vector2(x, track.Y + height / 2f), radius, Palette.Of(ColorRgba.White, alpha));
    }

    void DrawSlider(Slider slider, Rectangle box, float alpha)
    {
        alpha *= slider.Enabled ? 1f : DisabledAlpha;
        float radius = MathF.Min(box.Height / 2f, 14f * scale.Uniform);
        float thickness = MathF.Max(4f * scale.Uniform, box.Height * 0.25f);
        // The track stops one knob radius short of each end, so the knob stays inside the box at
        // both extremes. A box 200 wide with a radius of 14 has a track of 172, and a value of 0.5
        // puts the knob at 100.
        float left = box.X + radius, width = MathF.Max(0f, box.Width - 2f * radius);
        float y = box.Y + (box.Height - thickness) / 2f;
        Brush.Fill(new Rectangle(left, y, width, thickness), ImageShape.Pill, Paint.Track, alpha);
        float knob = left + width * slider.NormalizedValue;
        Brush.Fill(new Rectangle(left, y, knob - left, thickness), ImageShape.Pill, Paint.Accent, alpha);
        var centre = new Vector2(knob, box.Y + box.Height / 2f);
        Brush.Circle(centre + new Vector2(0f, 2f * scale.Uniform), radius, Palette.Of(Paint.Shadow, alpha));
        Brush.Circle(centre, radius, Palette.Of(ColorRgba.White, alpha));
    }

    void DrawDropDown(DropDown dropDown, bool hasImage, RectF rect, float alpha)
    {
        alpha *= dropDown.Enabled ? 1f : DisabledAlpha;
        var box = scale.Map(rect);
        if (!hasImage) Brush.Fill(box, ImageShape.Rounded, Paint.Panel, alpha);
        float arrow = MathF.Min(box.Height * 0.18f, 10f * scale.Uniform);
        // The arrow is centred in a square at the right end, as wide as the box is high;
        // DrawRowText keeps its text out of that square. Half the arrow's height is added because
        // this point is the bottom tip.
        var tip = new Vector2(box.X + box.Width - box.Height / 2f, box.Y + box.Height / 2f + arrow / 2f);
        Brush.Triangle(tip, tip + new Vector2(-arrow, -arrow), tip + new Vector2(arrow, -arrow), Palette.Of(ColorRgba.White, alpha));
        // A value outside the options leaves the field without a caption.
        if (dropDown.Value >= 0 && dropDown.Value < dropDown.Options.Count)
            DrawRowText(dropDown, 0, dropDown.Options[dropDown.Value], rect, box.Height, alpha);
        // There is one slot for an open list, so the last open drop-down reached in a frame wins.
        // The stored alpha already includes the disabled dimming.
        if (dropDown.IsOpen) (openList, openListAlpha) = (dropDown, alpha);
    }

    void DrawOpenList(DropDown dropDown, float alpha)
    {
        Brush.Fill(scale.Map(dropDown.ListRect), ImageShape.Rounded, new ColorRgba(0.1f, 0.1f, 0.14f), alpha);
        var pointer = world!.Input.PointerPosition;
        for (int row = 0; row < dropDown.Options.Count; row++)
        {
            // The pointer is tested against the unmapped rectangle, in canvas units; the mapped
            // box is only for painting.
            var rowRect = dropDown.RowRect(row);
            var box = scale.Map(rowRect);
            if (row == dropDown.Value) Brush.Rect(new Rectangle(box.X, box.Y, 4f * scale.Uniform, box.Height), Palette.Of(Paint.Accent, alpha));
            if (rowRect.Contains(pointer)) Brush.Fill(box, ImageShape.Rounded, ColorRgba.White, 0.15f * alpha);
            if (row == dropDown.HighlightedRow && world.UI.FocusVisible) DrawFocusRing(box, alpha);
            // Slot 0 belongs to the closed field, so rows start at 1. Sharing a slot would rebuild
            // the layout each time the two texts differ.
            DrawRowText(dropDown, row + 1, dropDown.Options[row], rowRect, box.Height, alpha);
        }
    }

    void DrawRowText(DropDown dropDown, int slot, string row, RectF rect, float boxHeight, float alpha)
    {
        // A row 40 high gives 22 and a row 30 high gives 16.5, which TextSize then raises to the
        // minimum of 20 before scaling.
        float size = TextSize(MathF.Min(24f, rect.Height * 0.55f));
        float padding = 14f * scale.Uniform;
        var box = scale.Map(rect);
        var inner = new Rectangle(box.X + padding, box.Y, MathF.Max(0f, box.Width - padding - boxHeight), box.Height);
        var layout = text.Layout(dropDown, slot, row, size, inner.Width);
        text.Draw(layout, inner, TextAlignment.Left, TextVerticalAlignment.Middle, ColorRgba.White, alpha, shadow: true);
    }

    void DrawJoystick(Joystick joystick, bool hasImage, Rectangle box, float alpha)
    {
        alpha *= joystick.Enabled ? 1f : DisabledAlpha;
        var centre = Brush.Centre(box);
        float radius = MathF.Min(box.Width, box.Height) / 2f;
        if (!hasImage) Brush.Circle(centre, radius, Palette.Of(Paint.Panel.WithAlpha(0.45f), alpha));
        // The offset counts from the centre of the base and is not clamped here, so how far the
        // handle travels is decided by the joystick.
        var handle = centre + scale.Map(joystick.HandleOffset);
        Brush.Circle(handle, radius * 0.45f, Palette.Of(ColorRgba.White.WithAlpha(0.85f), alpha));
    }
}
