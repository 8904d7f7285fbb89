namespace SchoolDay.Platform.Rendering;

/// <summary>A hint to the host for what it adds to a sky beyond its gradient.</summary>
public enum SkyMood
{
    /// <summary>Soft clouds and a sun disc.</summary>
    Day,
    /// <summary>No clouds; the sun shows as a dim, reddish disc.</summary>
    Sinister,
}
