using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Animation;

/// <summary>A named clip a clip player can play, such as one side of a paired kill; its length decides how long it plays.</summary>
[AssetTable("clips")]
public sealed class AnimationClip : IAsset
{
    public string Name { get; set; } = "";

    /// <summary>Seconds of game time the clip lasts.</summary>
    public float Length { get; set; }

    /// <summary>A looping clip plays until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>What the host draws while the clip plays, if it is one side of a paired kill; none otherwise.</summary>
    public KillPose? Kill { get; set; }

    public override string ToString() => Name;
}
