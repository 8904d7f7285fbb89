namespace SchoolDay.Platform.Audio;

/// <summary>Sound settings of the running program that outlive scenes.</summary>
public sealed class AudioSettings
{
    /// <summary>The loudness of everything, 0..1.</summary>
    public float MasterVolume { get; set; } = 1f;
}
