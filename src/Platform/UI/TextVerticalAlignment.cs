namespace SchoolDay.Platform.UI;

/// <summary>Where a label's block of lines sits from the top to the bottom of its rectangle.</summary>
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
