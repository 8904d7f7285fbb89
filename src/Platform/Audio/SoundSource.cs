using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Audio;

/// <summary>
/// Plays a sound clip, logically: whether it is playing follows from when it started, the clip's length and
/// the pitch, on unscaled time, so a paused or sped-up game does not stretch a sound and a run without a
/// sound device behaves like one with it. The host notices a start by <see cref="PlayCount"/> and plays the
/// samples from <see cref="StartedAt"/>.
/// </summary>
/// <remarks>
/// A sound started in a frame with unscaled time u plays in every frame whose unscaled time is below
/// u + length / pitch (less a 1e-6 s tolerance), or forever when looping. A source plays only while its
/// object is active and it is enabled: <see cref="Play"/> does nothing otherwise, and switching it off or
/// deactivating its object stops it.
/// </remarks>
public sealed class SoundSource : Component
{
    const double Tolerance = 1e-6;

    bool started;
    bool hasGoneLive;

    /// <summary>The clip to play. A different clip silences the source until it is played again, so a player
    /// that switches tracks hears the new one from its start; the same clip changes nothing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (ReferenceEquals(field, value)) return;
            field = value;
            started = false;
        }
    }

    /// <summary>Loudness 0..1 before the master volume; values outside are limited, and one that is not a number is ignored.</summary>
    public float Volume { get; set => field = float.IsNaN(value) ? field : Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>Playback speed: 2 plays an octave up in half the time. At 0 or below the sound never ends.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Play as soon as the source first goes live.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Marks the scene's music, whose volume the game sets apart from other sounds.</summary>
    public bool Music { get; set; }

    /// <summary>How many times the source has started; a host compares it to see a restart.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Unscaled seconds since the world started at which the current sound started.</summary>
    public double StartedAt { get; private set; }

    /// <summary>Whether the current sound was started and not stopped since, ended or not: what a clip has to
    /// say past its length (a kill's fall, a ringing tail) is heard while this holds.</summary>
    public bool HasStarted => started && IsActiveAndEnabled && Clip is not null;

    public bool IsPlaying =>
        started && IsActiveAndEnabled && Clip is { } clip
        && (Loop || Pitch <= 0f || Elapsed * Pitch + Tolerance < clip.Length);

    /// <summary>Seconds into the clip the sound has reached, wrapping when looping.</summary>
    public float Position
    {
        get
        {
            if (!started || Clip is not { Length: > 0 } clip) return 0f;
            double position = Elapsed * Math.Max(Pitch, 0f);
            return (float)(Loop ? position % clip.Length : Math.Min(position, clip.Length));
        }
    }

    double Elapsed => World.Time.UnscaledSinceStart - StartedAt;

    /// <summary>Starts the clip from its beginning, also when it is already playing.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        started = true;
        StartedAt = World.Time.UnscaledSinceStart;
        PlayCount++;
    }

    public void Stop() => started = false;

    protected internal override void Attach(World world)
    {
        world.Audio.Add(this);
        if (hasGoneLive) return;
        hasGoneLive = true;
        if (PlayOnStart) Play();
    }

    protected internal override void Detach(World world)
    {
        world.Audio.Remove(this);
        started = false;
    }

    private protected override void OnEnabledChanged(bool value)
    {
        if (!value) started = false;
    }
}
