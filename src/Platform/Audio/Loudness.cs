using SchoolDay.Platform.Audio.Synthesis;

namespace SchoolDay.Platform.Audio;

/// <summary>
/// How loud a sound is as heard, roughly: the root mean square after the deep bass is taken away (a
/// second-order high-pass at 150 Hz), since a kick drum adds power that the ear hardly counts. In dB of full scale.
/// </summary>
public static class Loudness
{
    public static float Of(ReadOnlySpan<float> samples)
    {
        var filter = new ResonantFilter(150f);
        double sum = 0;
        foreach (float sample in samples)
        {
            float heard = filter.High(sample);
            sum += heard * heard;
        }
        return Decibels(Math.Sqrt(sum / Math.Max(1, samples.Length)));
    }

    public static float Of(ReadOnlySpan<short> samples)
    {
        var floats = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) floats[i] = samples[i] / 32768f;
        return Of(floats);
    }

    public static float Decibels(double level) => (float)(20 * Math.Log10(Math.Max(level, 1e-9)));
}
