using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio.Ambience;

/// <summary>
/// The talk of groups: wherever at least <see cref="GroupSize"/> objects with <see cref="Tag"/> stand within
/// <see cref="Radius"/> of each other, a murmur loop is heard from the group's middle, louder for a larger group.
/// </summary>
[SceneRecord]
public sealed class MurmurSettings
{
    public string Tag { get; set; } = "";
    public SoundClip? Sound { get; set; }
    public float Volume { get; set; } = 0.15f;
    public float Radius { get; set; } = 3f;
    public int GroupSize { get; set; } = 2;
}
