using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>
/// A state-variable filter in the trapezoidal form, stable at any cutoff, giving low-, band- and high-pass
/// outputs from one state. Retune it per sample for sweeps.
/// </summary>
internal struct ResonantFilter
{
    float damping, a1, a2, a3;
    float s1, s2;
    float low, band;

    public ResonantFilter(float cutoff, float resonance = 0.7f)
    {
        damping = 1f / resonance;
        Tune(cutoff);
    }

    public void Tune(float cutoff)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 20f, 18000f) / Synthesizer.SampleRate);
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Low(float input) { Step(input); return low; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Band(float input) { Step(input); return band; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float High(float input) { Step(input); return input - damping * band - low; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Step(float input)
    {
        float v3 = input - s2;
        band = a1 * s1 + a2 * v3;
        low = s2 + a2 * s1 + a3 * v3;
        s1 = 2f * band - s1;
        s2 = 2f * low - s2;
    }
}
