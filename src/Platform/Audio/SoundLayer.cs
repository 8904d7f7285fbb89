using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio;

/// <summary>A sound heard as part of another clip, from a moment of it on.</summary>
[SceneRecord]
public sealed class SoundLayer
{
    public SoundClip? Sound { get; set; }

    /// <summary>Seconds from the clip's start, up to <see cref="SoundClip.MaxDuration"/>.</summary>
    public float At { get; set => field = SoundClip.Seconds(value); }

    public float Volume { get; set; } = 1f;
}
