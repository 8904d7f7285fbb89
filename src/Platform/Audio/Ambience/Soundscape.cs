using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio.Ambience;

/// <summary>
/// What a scene sounds like beyond what its components play: the tone of its rooms, the murmur of groups,
/// birds and other calls, a bell that follows a clock, the interface's clicks and cues, and what its floors
/// are made of. A soundscape is named after its scene. It adds no objects to the scene: nothing the game's
/// rules see changes with it.
/// </summary>
[AssetTable(Table)]
public sealed class Soundscape : IAsset
{
    public const string Table = "soundscapes";

    public string Name { get; set; } = "";

    public AmbientZone[] Zones { get; set; } = [];

    /// <summary>Boxes of floor; the first that holds a point names its surface.</summary>
    public FloorZone[] Floors { get; set; } = [];

    /// <summary>The surface outside every floor box; empty for the clip's own sound.</summary>
    public string Ground { get; set; } = "";

    public MurmurSettings? Murmur { get; set; }

    public AmbientCall[] Calls { get; set; } = [];

    public BellSettings? Bell { get; set; }

    /// <summary>Heard whenever a button, toggle or drop-down of the interface is clicked.</summary>
    public SoundClip? Click { get; set; }

    public InterfaceCue[] Cues { get; set; } = [];

    /// <summary>Scenes whose soundscapes are rendered while this one plays: a loading screen prepares the
    /// scene it loads, so that scene opens without stopping to render its loops.</summary>
    public string[] Prepares { get; set; } = [];

    /// <summary>Every clip the soundscape plays.</summary>
    public IEnumerable<SoundClip> Clips()
    {
        foreach (var zone in Zones) if (zone.Tone is { } tone) yield return tone;
        if (Murmur?.Sound is { } murmur) yield return murmur;
        foreach (var call in Calls) if (call.Sound is { } sound) yield return sound;
        if (Bell?.Sound is { } bell) yield return bell;
        if (Click is { } click) yield return click;
        foreach (var cue in Cues)
        {
            if (cue.Shown is { } shown) yield return shown;
            if (cue.Hidden is { } hidden) yield return hidden;
        }
    }

    /// <summary>The surface of the floor at a point.</summary>
    public string? FloorAt(Vector3 point)
    {
        foreach (var floor in Floors)
            if (floor.Holds(point)) return floor.Surface;
        return Ground.Length > 0 ? Ground : null;
    }

    public override string ToString() => Name;
}
