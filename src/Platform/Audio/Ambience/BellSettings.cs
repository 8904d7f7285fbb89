using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio.Ambience;

/// <summary>A bell that rings whenever the clock label named <see cref="Clock"/> comes to a full hour (":00").</summary>
[SceneRecord]
public sealed class BellSettings
{
    public string Clock { get; set; } = "";
    public SoundClip? Sound { get; set; }
    public float Volume { get; set; } = 0.3f;
}
