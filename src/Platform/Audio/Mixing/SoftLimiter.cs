using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Mixing;

/// <summary>
/// Keeps the mix under full scale without audible clipping: a gain that drops within a millisecond when the
/// louder channel passes the threshold and recovers over a fifth of a second, then a soft knee that bends
/// whatever still gets past toward the ceiling and never beyond it.
/// </summary>
public sealed class SoftLimiter
{
    public const float Threshold = 0.7f;
    public const float Knee = 0.8f;

    /// <summary>No sample leaves louder than this (about -0.4 dB of full scale).</summary>
    public const float Ceiling = 0.955f;

    static readonly float Attack = 1f - MathF.Exp(-1f / (0.001f * Mixer.SampleRate));
    static readonly float Recovery = 1f - MathF.Exp(-1f / (0.2f * Mixer.SampleRate));

    float envelope;

    /// <summary>Limits interleaved stereo in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> stereo)
    {
        float level = envelope;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            level += (peak - level) * (peak > level ? Attack : Recovery);
            float gain = level > Threshold ? Threshold / level : 1f;
            stereo[i] = Bend(stereo[i] * gain);
            stereo[i + 1] = Bend(stereo[i + 1] * gain);
        }
        envelope = level;
    }

    /// <summary>Limits one channel in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessMono(Span<float> samples)
    {
        float level = envelope;
        for (int i = 0; i < samples.Length; i++)
        {
            float peak = MathF.Abs(samples[i]);
            level += (peak - level) * (peak > level ? Attack : Recovery);
            samples[i] = Bend(samples[i] * (level > Threshold ? Threshold / level : 1f));
        }
        envelope = level;
    }

    /// <summary>Passes a sample under the knee unchanged and eases a louder one toward the ceiling.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Bend(float sample)
    {
        float size = MathF.Abs(sample);
        if (size <= Knee) return sample;
        const float room = Ceiling - Knee;
        float over = (size - Knee) / room;
        return MathF.CopySign(Knee + room * over / (1f + over), sample);
    }
}
