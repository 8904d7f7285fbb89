using SchoolDay.Platform.Audio.Synthesis;

namespace SchoolDay.Platform.Audio;

// A rendering made of the recipe at its moment and the layers at theirs.
public sealed partial class SoundClip
{
    // A variant's seed lies well apart from the next clip's, whose seeds count up by one in the tables.
    const int VariantSeedStep = 7919;

    short[] Compose(int variant)
    {
        var own = Synthesizer.Render(Recipe, Seed + variant * VariantSeedStep, Pitch, Duration);
        if (Layers.Length == 0 && At <= 0f) return own;
        var mix = new float[EndOf(own.Length)];
        Add(mix, own, At, 1f);
        foreach (var layer in Layers)
            if (layer.Sound is { } sound) Add(mix, sound.Render(variant), layer.At, layer.Volume);
        return ToPcm(mix);
    }

    int EndOf(int ownSamples)
    {
        int end = Samples(At) + ownSamples;
        foreach (var layer in Layers)
            if (layer.Sound is { } sound) end = Math.Max(end, Samples(layer.At) + sound.Render().Length);
        return end;
    }

    static void Add(float[] mix, short[] sound, float at, float volume)
    {
        int start = Samples(at);
        for (int i = 0; i < sound.Length && start + i < mix.Length; i++) mix[start + i] += sound[i] * volume;
    }

    // Layers are each rendered at their own level; only a sum that would pass full scale is bent back under it.
    static short[] ToPcm(float[] mix)
    {
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            pcm[i] = (short)(Mixing.SoftLimiter.Bend(mix[i] / short.MaxValue) * short.MaxValue);
        return pcm;
    }

    static int Samples(float seconds) => (int)MathF.Round(Math.Max(0f, seconds) * Synthesizer.SampleRate);
}
