using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio.Ambience;

/// <summary>Sounds for an interface object named <see cref="Object"/> being shown and hidden (the phone taken out and put away).</summary>
[SceneRecord]
public sealed class InterfaceCue
{
    public string Object { get; set; } = "";
    public SoundClip? Shown { get; set; }
    public SoundClip? Hidden { get; set; }
    public float Volume { get; set; } = 0.5f;
}
