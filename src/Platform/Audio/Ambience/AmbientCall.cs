using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio.Ambience;

/// <summary>A sound heard now and then from a random point of a box: a bird in the courtyard's trees.</summary>
[SceneRecord]
public sealed class AmbientCall
{
    public SoundClip? Sound { get; set; }
    public Vector3 Min { get; set; }
    public Vector3 Max { get; set; }
    public float Volume { get; set; } = 0.2f;

    /// <summary>Seconds between calls, drawn between these two.</summary>
    public float MinInterval { get; set; } = 2f;
    public float MaxInterval { get; set; } = 6f;
}
