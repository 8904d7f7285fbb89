namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>
/// What a generated song is made of: tempo, key, a chord per bar, the instruments and their rhythms. Rhythms
/// are eight steps (eighth notes) per bar: 'x' starts a note, '-' holds it, '.' rests; on the bass line 'o'
/// plays the chord's fifth.
/// </summary>
internal sealed record MusicStyle
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    public required float Bpm { get; init; }

    /// <summary>The key's tonic as a MIDI note, about middle C; the pad sits here, the bass two octaves down.</summary>
    public required int Root { get; init; }

    public int[] Scale { get; init; } = Major;

    /// <summary>Scale degree (0 the tonic) of each bar's chord; the progression repeats.</summary>
    public required int[] Chords { get; init; }

    /// <summary>3 for triads, 4 for sevenths.</summary>
    public int ChordTones { get; init; } = 3;

    public required Instrument Lead { get; init; }
    public required Instrument Bass { get; init; }
    public required Instrument Pad { get; init; }
    public Instrument? Kick { get; init; }
    public Instrument? Snare { get; init; }
    public Instrument? Hat { get; init; }

    public required string Melody { get; init; }
    public string BassLine { get; init; } = "x---x---";
    public string PadLine { get; init; } = "x-------";

    /// <summary>The pad plays its chord one tone at a time, up and down, instead of all at once.</summary>
    public bool Arpeggiate { get; init; }

    public string KickLine { get; init; } = "x...x...";
    public string SnareLine { get; init; } = "..x...x.";
    public string HatLine { get; init; } = "xxxxxxxx";

    /// <summary>How far every second eighth is pushed late, as a share of an eighth: 0 straight, 0.33 a shuffle.</summary>
    public float Swing { get; init; }

    /// <summary>The song is at least this long, in whole rounds of the chord progression.</summary>
    public float MinimumSeconds { get; init; } = 30f;

    public float BarSeconds => 4f * 60f / Bpm;

    /// <summary>The song's own length: whole rounds of the progression, at least <see cref="MinimumSeconds"/>.</summary>
    public float Seconds
    {
        get
        {
            float round = BarSeconds * Chords.Length;
            return MathF.Ceiling(MinimumSeconds / round - 1e-4f) * round;
        }
    }

    /// <summary>The MIDI note of a scale degree counted from <see cref="Root"/>, negative degrees going down.</summary>
    public int Note(int degree)
    {
        int octave = (int)MathF.Floor(degree / (float)Scale.Length);
        return Root + 12 * octave + Scale[degree - octave * Scale.Length];
    }
}
