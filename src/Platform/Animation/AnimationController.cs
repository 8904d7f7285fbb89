using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// How an animation state machine moves: the gait of a figure, the parameter-driven tracks of objects that
/// are not figures (a door's hinge, a camera's turn, a doll's head) and cadence events such as footsteps.
/// Shared between every machine that names it; plain data, so asset tables can write it.
/// </summary>
[AssetTable("controllers")]
public sealed class AnimationController : IAsset
{
    public string Name { get; set; } = "";

    /// <summary>How a figure driven by this controller walks and runs.</summary>
    public GaitStyle Gait { get; set; } = new();

    public List<AnimationTrack> Tracks { get; set; } = [];

    public List<CadenceEvent> Events { get; set; } = [];

    public override string ToString() => Name;
}
