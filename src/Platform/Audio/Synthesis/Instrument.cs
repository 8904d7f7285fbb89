using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>
/// One timbre of the sequencer: a waveform through an optional filter, shaped by an envelope. A second
/// detuned oscillator thickens it, an overtone an octave up makes it bell-like, vibrato makes it sing, and a
/// pitch drop at the start turns a sine into a drum.
/// </summary>
internal sealed record Instrument(
    Waveform Wave,
    Envelope Envelope,
    float Gain = 0.3f,
    float Cutoff = 0f,
    FilterMode Filter = FilterMode.LowPass,
    float Detune = 0f,
    float Overtone = 0f,
    float Vibrato = 0f,
    float PitchDrop = 0f)
{
    /// <summary>Renders one note of <paramref name="held"/> seconds and its release into a fresh array.</summary>
    // Sounds render once, at load: compiled fully at once, the loop does not wait for tiered compilation.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Render(float frequency, float held, float velocity, int seed)
    {
        var output = new float[Synthesizer.Samples(held + Envelope.Release)];
        var envelope = Envelope.Start(held);
        var filter = new ResonantFilter(Cutoff > 0f ? Cutoff : 1000f);
        var noise = new NoiseSource(seed);
        var wave = Wave;
        float gain = Gain * velocity, step = frequency / Synthesizer.SampleRate, detuneRatio = MathF.Pow(2f, Detune / 1200f);
        float phase = 0f, detuned = 0f, overtone = 0f, wobble = 0f;
        bool bends = PitchDrop != 0f || Vibrato != 0f;
        for (int i = 0; i < output.Length; i++)
        {
            float f = bends ? step * Bend(i, ref wobble) : step;
            float tone = wave == Waveform.Noise ? noise.Next() : Oscillator.Sample(wave, phase, f);
            if (Detune != 0f) tone = 0.5f * (tone + Oscillator.Sample(wave, detuned, f * detuneRatio));
            if (Overtone != 0f) tone += Overtone * Oscillator.Sine(overtone);
            phase = Oscillator.Wrap(phase + f);
            detuned = Oscillator.Wrap(detuned + f * detuneRatio);
            overtone = Oscillator.Wrap(overtone + 2f * f);
            output[i] = Filtered(ref filter, tone) * envelope.Next() * gain;
        }
        return output;
    }

    /// <summary>The frequency factor at a sample: the drum's fall from above in its first 50 ms, and a 5.5 Hz vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Bend(int sample, ref float wobble)
    {
        float factor = 1f + PitchDrop * MathF.Max(0f, 1f - sample * (20f / Synthesizer.SampleRate));
        if (Vibrato == 0f) return factor;
        wobble = Oscillator.Wrap(wobble + 5.5f / Synthesizer.SampleRate);
        return factor * (1f + Vibrato * 0.06f * Oscillator.Sine(wobble));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Filtered(ref ResonantFilter filter, float tone) => Cutoff <= 0f ? tone : Filter switch
    {
        FilterMode.BandPass => filter.Band(tone),
        FilterMode.HighPass => filter.High(tone),
        _ => filter.Low(tone),
    };
}
