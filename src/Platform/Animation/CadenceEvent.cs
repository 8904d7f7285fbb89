using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Calls a bound method at a fixed interval of game time while a condition on the parameters holds, the way
/// a walk cycle would call a footstep at each landing. Every condition that is named must hold; the first
/// call comes one interval (less its phase) after the condition begins to hold, and the count starts again
/// whenever it fails.
/// </summary>
[SceneRecord]
public sealed class CadenceEvent
{
    /// <summary>"Component.Method": a public method without arguments of a component on the same object.</summary>
    public string Method { get; set; } = "";

    /// <summary>Seconds of game time between calls.</summary>
    public float Interval { get; set; } = 0.5f;

    /// <summary>Seconds of the first interval already counted when the condition begins to hold, so several
    /// events of one interval can fall in turn (four footstep channels a quarter of a stride apart).</summary>
    public float Phase { get; set; }

    /// <summary>A bool parameter that must be true; none when empty.</summary>
    public string WhileTrue { get; set; } = "";

    /// <summary>A bool parameter that must be false; none when empty.</summary>
    public string WhileFalse { get; set; } = "";

    /// <summary>A float parameter that must be above <see cref="Threshold"/>; none when empty.</summary>
    public string WhileAbove { get; set; } = "";

    public float Threshold { get; set; }
}
