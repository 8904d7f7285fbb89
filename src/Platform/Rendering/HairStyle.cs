namespace SchoolDay.Platform.Rendering;

/// <summary>The eleven hairstyles, in the order the game's hair objects are listed (index 0 to 10).</summary>
public enum HairStyle
{
    LongStraight,
    ShortBob,
    Ponytail,
    TwinTails,
    SidePonytail,
    Bun,
    Braids,
    HimeCut,
    MessyShort,
    /// <summary>Clusters of spheres.</summary>
    Curly,
    /// <summary>Down to the waist.</summary>
    VeryLong,
}
