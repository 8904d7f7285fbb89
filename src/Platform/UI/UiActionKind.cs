namespace SchoolDay.Platform.UI;

/// <summary>What a script asked the user interface to do on an element.</summary>
internal enum UiActionKind
{
    Click,
    Select,
    Slide,
}
