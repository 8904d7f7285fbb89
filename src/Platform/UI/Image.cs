using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A filled shape or sprite in its element's rectangle. While enabled it also takes the pointer, so an
/// image covers the elements beneath it; a disabled image hides its element from the pointer as well.
/// </summary>
public sealed class Image : Component
{
    /// <summary>The picture, or none for a plain fill in <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ColorRgba Color { get; set; } = ColorRgba.White;
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>A ring drawn just outside the shape's edge, to mark it (the chosen swatch); clear draws none.</summary>
    public ColorRgba Outline { get; set; } = ColorRgba.Clear;
}
