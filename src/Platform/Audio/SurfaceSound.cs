using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio;

/// <summary>The sound a clip makes on one kind of floor ("Wood", "Tiles", "Grass", "Stone", "Stairs").</summary>
[SceneRecord]
public sealed class SurfaceSound
{
    public string Surface { get; set; } = "";

    public SoundClip? Sound { get; set; }
}
