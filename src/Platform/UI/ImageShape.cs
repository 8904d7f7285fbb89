namespace SchoolDay.Platform.UI;

/// <summary>The outline an image is drawn in; panels are rounded, action buttons circles, the clock a pill.</summary>
public enum ImageShape
{
    Rectangle,
    Rounded,
    Circle,
    Pill,
    /// <summary>A splash of liquid: a ragged blob with lobes and flung drops, the same for the same place and size.</summary>
    Splash,
}
