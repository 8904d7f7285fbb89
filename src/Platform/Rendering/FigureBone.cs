namespace SchoolDay.Platform.Rendering;

/// <summary>The parts of a posed figure that other objects can be carried on.</summary>
public enum FigureBone
{
    Head,
    Chest,
    Hips,
    LeftHand,
    RightHand,
}
