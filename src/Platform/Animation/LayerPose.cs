using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Animation;

/// <summary>A layer whose weight (limited to 0..1) is how much of a pose the figure shows.</summary>
[SceneRecord]
public sealed class LayerPose
{
    public int Layer { get; set; }

    public FigurePose Pose { get; set; }
}
