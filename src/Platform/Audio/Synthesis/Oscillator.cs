using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>Waveforms by phase, a cycle running from 0 to 1; the sine comes from a table to keep rendering fast.</summary>
internal static class Oscillator
{
    const int TableSize = 4096;
    static readonly float[] sine = BuildSine();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase) => sine[(int)(phase * TableSize) & (TableSize - 1)];

    /// <summary>
    /// A waveform at a phase, for a tone that moves on by <paramref name="step"/> of a cycle each sample. The
    /// square's and saw's jumps are smoothed over a sample on each side (polynomial band-limited steps), so
    /// their overtones stop near the top of hearing instead of folding back down as a buzz out of tune.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform wave, float phase, float step) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Square => 0.7f * ((phase < 0.5f ? 1f : -1f) + Step(phase, step) - Step(Wrap(phase + 0.5f), step)),
        Waveform.Saw => 2f * phase - 1f - Step(phase, step),
        _ => 0f,
    };

    /// <summary>The correction that turns a jump of 2 at phase 0 into a smooth one of about two samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Step(float phase, float step)
    {
        step = Math.Clamp(step, 1e-6f, 0.5f);
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Moves a phase on by a frequency for one sample, wrapping into 0..1.</summary>
    public static float Advance(float phase, float frequency) => Wrap(phase + frequency * (1f / Synthesizer.SampleRate));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;

    static float[] BuildSine()
    {
        var table = new float[TableSize];
        for (int i = 0; i < TableSize; i++) table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return table;
    }
}
