using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// How an animation state machine moves: the gait of a figure and which of its parameters ask for which of the
/// host's poses, the parameter-driven tracks of objects that are not figures (a door's hinge, a camera's turn,
/// a doll's head) and cadence events such as footsteps.
/// Shared between every machine that names it; plain data, so asset tables can write it.
/// </summary>
[AssetTable("controllers")]
public sealed class AnimationController : IAsset
{
    public string Name { get; set; } = "";

    /// <summary>How a figure driven by this controller walks and runs.</summary>
    public GaitStyle Gait { get; set; } = new();

    /// <summary>The bool parameters that ask for poses; several may ask for one, the strongest wins.</summary>
    public List<PoseBinding> Poses { get; set; } = [];

    /// <summary>The layers whose weights show poses (the sanity layers bend the body and the head).</summary>
    public List<LayerPose> LayerPoses { get; set; } = [];

    /// <summary>A float parameter giving the figure's speed in m/s, which picks standing, walking or running
    /// once it is set; "" when the figure walks by its <see cref="FigurePose.Walk"/> and <see cref="FigurePose.Run"/> bools.</summary>
    public string SpeedParameter { get; set; } = "";

    /// <summary>The tag of a dead figure: it lies still, hangs limp when carried and holds the end of a victim's
    /// kill clip; "" for a figure that is never dead.</summary>
    public string DeadTag { get; set; } = "";

    public List<AnimationTrack> Tracks { get; set; } = [];

    public List<CadenceEvent> Events { get; set; } = [];

    public override string ToString() => Name;
}
