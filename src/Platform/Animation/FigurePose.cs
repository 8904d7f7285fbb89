namespace SchoolDay.Platform.Animation;

/// <summary>
/// The poses and gestures the host can draw on a figure, over its walk. Which parameters of a state machine ask
/// for which is the controller's data (<see cref="AnimationController.Poses"/>), so the game's parameter names
/// live in the asset tables and the host knows only these.
/// </summary>
public enum FigurePose
{
    /// <summary>Walking, from a bool; a figure with a <see cref="AnimationController.SpeedParameter"/> walks by its speed instead.</summary>
    Walk,
    Run,
    Crouch,
    Sit,
    Greet,
    Nod,
    /// <summary>Arms holding something in front; a dead figure asking for it hangs limp, carried.</summary>
    Carry,
    Scared,
    Sad,
    LookDown,
    HandsOnHips,
    Shy,
    Phone,
    /// <summary>A weapon held in the right hand.</summary>
    Hold,
    /// <summary>Hit by a shot: the figure falls and lies.</summary>
    Shot,
    /// <summary>The body bent by a sinister mood, added on top of everything.</summary>
    SinisterBody,
    SinisterHead,
}
