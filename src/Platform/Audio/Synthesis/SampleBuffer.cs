using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Synthesis;

/// <summary>
/// The mix a recipe renders into, in floats. A looping sound wraps what rings past its end into its start,
/// so the loop has no seam.
/// </summary>
internal sealed class SampleBuffer(int length, bool wraps)
{
    public float[] Samples { get; } = new float[length];

    public int Length => Samples.Length;

    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Samples.Length) Samples[index] += value;
        else if (wraps && index >= Samples.Length) Samples[index % Samples.Length] += value;
    }

    /// <summary>Adds a sound in from a sample on, wrapping its tail into the start when the buffer loops.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(int start, float[] sound)
    {
        var source = sound.AsSpan();
        while (source.Length > 0 && start < Samples.Length)
        {
            int count = Math.Min(source.Length, Samples.Length - start);
            AddInto(Samples.AsSpan(start, count), source[..count]);
            source = source[count..];
            start = wraps ? 0 : Samples.Length;
        }
    }

    static void AddInto(Span<float> target, ReadOnlySpan<float> source)
    {
        int i = 0;
        for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..])).CopyTo(target[i..]);
        for (; i < source.Length; i++) target[i] += source[i];
    }

    /// <summary>16-bit samples whose loudest peak is <paramref name="loudness"/> of full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public short[] ToPcm(float loudness)
    {
        float peak = 0f;
        foreach (float sample in Samples) peak = MathF.Max(peak, MathF.Abs(sample));
        float scale = peak > 0f ? loudness * short.MaxValue / peak : 0f;
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Samples[i] * scale);
        return pcm;
    }

    /// <summary>
    /// 16-bit samples as loud as <paramref name="loudness"/> (dB of full scale, see <see cref="Audio.Loudness"/>),
    /// the few peaks that would pass full scale held under it by a limiter, as a mastered song's are.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public short[] ToLoudPcm(float loudness)
    {
        var limiter = new Mixing.SoftLimiter();
        for (int pass = 0; pass < 3; pass++)
        {
            float gain = MathF.Pow(10f, (loudness - Audio.Loudness.Of(Samples)) / 20f);
            for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
            limiter.ProcessMono(Samples);
        }
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Samples[i] * short.MaxValue);
        return pcm;
    }

    /// <summary>Fades in over the first samples and out from <paramref name="fadeOutFrom"/> to the end.</summary>
    public void FadeEnds(int fadeIn, int fadeOutFrom)
    {
        for (int i = 0; i < Math.Min(fadeIn, Samples.Length); i++) Samples[i] *= (float)i / fadeIn;
        int fadeOut = Samples.Length - fadeOutFrom;
        for (int i = Math.Max(0, fadeOutFrom); i < Samples.Length; i++) Samples[i] *= (float)(Samples.Length - i) / fadeOut;
    }
}
