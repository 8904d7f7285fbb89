using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// A bool parameter that moves one object by a local offset: while the bool is true the target blends from
/// its rest pose to rest + offset over <see cref="BlendTime"/>, and back when it is false. A latched track,
/// once the bool has been seen true, runs to the offset pose and stays there whatever the bool does next.
/// </summary>
[SceneRecord]
public sealed class AnimationTrack
{
    /// <summary>The bool parameter that drives the track.</summary>
    public string Parameter { get; set; } = "";

    /// <summary>Path of child names below the machine's object ("Hinge", "Body/Head"); "" is the object itself.</summary>
    public string Target { get; set; } = "";

    /// <summary>Added to the target's local position at the full pose.</summary>
    public Vector3 PositionOffset { get; set; }

    /// <summary>Pitch, heading and roll in degrees, turned about the target's own axes at the full pose.</summary>
    public Vector3 RotationOffset { get; set; }

    /// <summary>Seconds of game time from rest to the full pose; 0 snaps.</summary>
    public float BlendTime { get; set; } = 0.5f;

    public bool Latch { get; set; }

    /// <summary>
    /// A float parameter that, below 0 as the track leaves its rest pose, mirrors its offsets until it is back
    /// at rest (a door that opens away from whoever opens it, and closes the way it went); "" for none.
    /// </summary>
    public string MirrorParameter { get; set; } = "";
}
