namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>The posed parts of a figure, each with a frame in the world.</summary>
internal enum Bone
{
    Pelvis, Chest, Head,
    LeftUpperArm, LeftForearm, LeftHand,
    RightUpperArm, RightForearm, RightHand,
    LeftThigh, LeftShin, LeftFoot,
    RightThigh, RightShin, RightFoot,
    Count,
}
