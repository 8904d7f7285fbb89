using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>Waveforms by phase, a cycle running from 0 to 1; the sine comes from a table to keep rendering fast.</summary>
internal static class Oscillator
{
    const int TableSize = 4096;
    static readonly float[] sine = BuildSine();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase) => sine[(int)(phase * TableSize) & (TableSize - 1)];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Square => phase < 0.5f ? 0.7f : -0.7f,
        Waveform.Saw => 2f * phase - 1f,
        _ => 0f,
    };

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
