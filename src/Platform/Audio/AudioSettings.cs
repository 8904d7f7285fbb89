namespace SchoolDay.Platform.Audio;

/// <summary>
/// Sound state of the running program: the master volume, which outlives scenes, and the sound sources that
/// are live now, which the host walks to play what they have started.
/// </summary>
public sealed class AudioSettings
{
    readonly List<SoundSource> liveSources = [];

    /// <summary>The loudness of everything, 0..1; values outside are limited, and one that is not a number (a stored NaN) is ignored.</summary>
    public float MasterVolume { get; set => field = float.IsNaN(value) ? field : Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>The sound sources on objects that are active in the hierarchy, in the order they went live.</summary>
    public IReadOnlyList<SoundSource> LiveSources => liveSources;

    internal void Add(SoundSource source) => liveSources.Add(source);

    internal void Remove(SoundSource source) => liveSources.Remove(source);
}
