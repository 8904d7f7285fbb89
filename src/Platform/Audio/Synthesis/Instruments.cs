/*
 * Fixed settings for drums, leads, basses and pads, which a MusicStyle can point to and
 * Instrument.Render turns into samples. The four envelope numbers are attack, decay, sustain level
 * and release, all but the third in seconds. The instances are immutable and hold no playing
 * state, so songs can share them.
 */
namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>The timbres the songs are played with.</summary>
internal static class Instruments
{
    /// <summary>
    /// The pitch starts at 1 + 2.5 = 3.5 times the note and settles within 50 ms: MIDI 36, about 65
    /// Hz, begins near 229 Hz. Composer holds drums for 0.05 beat, 25 ms at 120 bpm, so the release
    /// cuts the decay short.
    /// </summary>
    public static readonly Instrument Kick = new(Waveform.Sine, new(0.001f, 0.22f, 0f, 0.05f), Gain: 0.9f, PitchDrop: 2.5f);
    public static readonly Instrument Snare = new(Waveform.Noise, new(0.001f, 0.14f, 0f, 0.05f), Gain: 0.35f, Cutoff: 1500f, Filter: FilterMode.HighPass);
    public static readonly Instrument Hat = new(Waveform.Noise, new(0.001f, 0.04f, 0f, 0.02f), Gain: 0.16f, Cutoff: 7000f, Filter: FilterMode.HighPass);
    public static readonly Instrument Brush = new(Waveform.Noise, new(0.01f, 0.12f, 0f, 0.05f), Gain: 0.12f, Cutoff: 4000f, Filter: FilterMode.BandPass);
    /// <summary>
    /// With Cutoff left at 0 the noise skips the filter.
    /// </summary>
    public static readonly Instrument ChipNoise = new(Waveform.Noise, new(0.001f, 0.06f, 0f, 0.01f), Gain: 0.2f);

    /// <summary>
    /// The envelope squares its level, so sustain 0.6 comes out at 0.36 of the peak.
    /// </summary>
    public static readonly Instrument SquareLead = new(Waveform.Square, new(0.01f, 0.2f, 0.6f, 0.12f), Gain: 0.22f, Cutoff: 3500f);
    /// <summary>
    /// Bend scales vibrato by 0.06, so 0.2 sways the pitch by 1.2 percent.
    /// </summary>
    public static readonly Instrument Flute = new(Waveform.Sine, new(0.06f, 0.1f, 0.8f, 0.2f), Gain: 0.32f, Overtone: 0.15f, Vibrato: 0.2f);
    public static readonly Instrument ChipLead = new(Waveform.Square, new(0.002f, 0.05f, 0.7f, 0.03f), Gain: 0.18f);
    public static readonly Instrument ElectricPiano = new(Waveform.Sine, new(0.003f, 0.8f, 0.3f, 0.3f), Gain: 0.28f, Overtone: 0.35f);
    public static readonly Instrument SawLead = new(Waveform.Saw, new(0.02f, 0.3f, 0.7f, 0.2f), Gain: 0.2f, Cutoff: 2500f, Detune: 12f, Vibrato: 0.08f);
    /// <summary>
    /// Sustain 0 silences the note after about 0.35 s, however long it is held.
    /// </summary>
    public static readonly Instrument Pluck = new(Waveform.Triangle, new(0.002f, 0.35f, 0f, 0.1f), Gain: 0.32f, Cutoff: 3000f);
    public static readonly Instrument MusicBox = new(Waveform.Sine, new(0.002f, 0.9f, 0f, 0.4f), Gain: 0.3f, Overtone: 0.5f);
    // A music box's tines ring bright and brief: the overtone is strong, the decay quick, the notes a touch apart.
    public static readonly Instrument DollBox = new(Waveform.Sine, new(0.001f, 0.55f, 0f, 0.25f), Gain: 0.3f, Overtone: 0.7f, Detune: 4f);

    public static readonly Instrument SawBass = new(Waveform.Saw, new(0.005f, 0.2f, 0.6f, 0.08f), Gain: 0.35f, Cutoff: 500f);
    public static readonly Instrument SoftBass = new(Waveform.Triangle, new(0.01f, 0.3f, 0.5f, 0.1f), Gain: 0.45f, Cutoff: 800f);
    public static readonly Instrument ChipBass = new(Waveform.Square, new(0.002f, 0.05f, 0.8f, 0.03f), Gain: 0.22f, Cutoff: 1500f);
    public static readonly Instrument UprightBass = new(Waveform.Sine, new(0.005f, 0.4f, 0.2f, 0.1f), Gain: 0.5f, Overtone: 0.3f);

    /// <summary>
    /// A full-bar chord at 120 bpm is let go at 1.8 s and rings until 2.4 s, overlapping the next
    /// bar.
    /// </summary>
    public static readonly Instrument WarmPad = new(Waveform.Saw, new(0.3f, 0.5f, 0.7f, 0.6f), Gain: 0.1f, Cutoff: 1200f, Detune: 8f);
    public static readonly Instrument SoftPad = new(Waveform.Triangle, new(0.4f, 0.5f, 0.8f, 0.8f), Gain: 0.12f);
    public static readonly Instrument ChipArpeggio = new(Waveform.Square, new(0.002f, 0.08f, 0.3f, 0.02f), Gain: 0.1f);
    public static readonly Instrument Organ = new(Waveform.Square, new(0.05f, 0.2f, 0.8f, 0.3f), Gain: 0.07f, Cutoff: 1500f);
}
