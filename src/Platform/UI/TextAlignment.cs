namespace SchoolDay.Platform.UI;

/// <summary>Where a label's lines sit across its rectangle.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
