using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Factors on the renderer's walk and run cycles, so two controllers can make one figure walk visibly
/// differently. 1 everywhere is the plain cycle.
/// </summary>
[SceneRecord]
public sealed class GaitStyle
{
    /// <summary>How far the legs swing.</summary>
    public float Stride { get; set; } = 1f;

    /// <summary>How high the body rises and falls with each step.</summary>
    public float Bounce { get; set; } = 1f;

    /// <summary>How far the arms counter-swing.</summary>
    public float ArmSwing { get; set; } = 1f;

    /// <summary>How far the body leans forward, most visible at a run.</summary>
    public float Lean { get; set; } = 1f;

    /// <summary>How far the hips sway from side to side.</summary>
    public float Sway { get; set; } = 1f;
}
