using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Audio.Ambience;

/// <summary>A box of floor of one surface ("Tiles", "Wood", "Grass", "Stone", "Stairs").</summary>
[SceneRecord]
public sealed class FloorZone
{
    public string Surface { get; set; } = "";
    public Vector3 Min { get; set; }
    public Vector3 Max { get; set; }

    public bool Holds(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;
}
