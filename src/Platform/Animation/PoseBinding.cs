using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Animation;

/// <summary>A bool parameter that asks for a pose: while it is true the pose is wanted with <see cref="Weight"/>.</summary>
[SceneRecord]
public sealed class PoseBinding
{
    public string Parameter { get; set; } = "";

    public FigurePose Pose { get; set; }

    /// <summary>How much of the pose the parameter asks for, 0..1.</summary>
    public float Weight { get; set; } = 1f;
}
