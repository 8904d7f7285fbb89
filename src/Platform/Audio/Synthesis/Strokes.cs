using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>
/// The two gestures every sound effect is drawn with: a decaying tone that glides between two frequencies,
/// and a decaying burst of filtered noise whose cutoff sweeps. Glides move fast at first and settle, as a
/// struck or scraped thing does. Like every rendering loop they are compiled fully optimised at once, since
/// each runs only a few times.
/// </summary>
internal static class Strokes
{
    const float FadeOut = 0.004f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(SampleBuffer buffer, float at, float seconds, float from, float to, float decay,
        float gain, Waveform wave = Waveform.Sine, float attack = 0.002f)
    {
        int start = Synthesizer.Samples(at), count = Synthesizer.Samples(seconds);
        float fall = Fall(decay), level = 1f, phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float frequency = Glide(from, to, i, count);
            buffer.Add(start + i, Oscillator.Sample(wave, phase, frequency / Synthesizer.SampleRate) * level * Edges(i, count, attack) * gain);
            phase = Oscillator.Advance(phase, frequency);
            level *= fall;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(SampleBuffer buffer, float at, float seconds, float decay, float gain, FilterMode mode,
        float from, float to, int seed, float attack = 0.001f, float resonance = 0.7f)
    {
        int start = Synthesizer.Samples(at), count = Synthesizer.Samples(seconds);
        var noise = new NoiseSource(seed);
        var filter = new ResonantFilter(from, resonance);
        float fall = Fall(decay), level = 1f;
        for (int i = 0; i < count; i++)
        {
            if (from != to) filter.Tune(Glide(from, to, i, count));
            float input = noise.Next();
            float sample = mode switch
            {
                FilterMode.BandPass => filter.Band(input),
                FilterMode.HighPass => filter.High(input),
                _ => filter.Low(input),
            };
            buffer.Add(start + i, sample * level * Edges(i, count, attack) * gain);
            level *= fall;
        }
    }

    static float Fall(float decay) => MathF.Exp(-1f / (decay * Synthesizer.SampleRate));

    // A stroke fades in over its attack and out over its last few milliseconds, so it never clicks at its ends.
    static float Edges(int sample, int count, float attack) =>
        MathF.Min(MathF.Min(1f, sample / (attack * Synthesizer.SampleRate)), (count - sample) / (FadeOut * Synthesizer.SampleRate));

    static float Glide(float from, float to, int sample, int count)
    {
        float left = 1f - (float)sample / count;
        return to + (from - to) * left * left * left;
    }
}
