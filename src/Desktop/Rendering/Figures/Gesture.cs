namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>What a figure can be doing at once, each with its own blend weight.</summary>
internal enum Gesture
{
    Move, Run, Crouch, Sit, Greet, Nod, CarryArms, Limp, Scared, Sad, LookDown, HandsOnHips, Shy, Phone, Hold,
    Shot, Lying, Kill, Count,
}
