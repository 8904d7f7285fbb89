using SchoolDay.Platform.Audio.Synthesis;
using SchoolDay.Platform.Data;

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

    /// <summary>The whole rendering may last no longer than one sound, and no layer may play the clip within itself.</summary>
    (string Field, string Problem)? ICheckedAsset.Check() => RenderedSeconds() switch
    {
        null => ("Layers", "a layer plays this sound within itself"),
        > MaxDuration and var seconds => (Layers.Length > 0 ? "Layers" : "At", $"with its moment and layers it lasts {seconds:0.##} s; a sound lasts at most {MaxDuration} s"),
        _ => null,
    };

    // Kept, like the renderings, until a field of this clip changes, so a table whose sounds layer one
    // another is measured in one pass. Null when the layers come back round to a clip they are within.
    float? RenderedSeconds()
    {
        if (measuring) return null;
        if (renderedSeconds is { } known) return known;
        measuring = true;
        float end = At + (Synthesizer.Knows(Recipe) ? Length : 0f);
        bool loops = false;
        foreach (var layer in Layers)
        {
            if (layer.Sound is not { } sound) continue;
            if (sound.RenderedSeconds() is { } seconds) end = Math.Max(end, layer.At + seconds);
            else loops = true;
        }
        measuring = false;
        return loops ? null : renderedSeconds = end;
    }

    static int Samples(float seconds) => (int)MathF.Round(Math.Max(0f, seconds) * Synthesizer.SampleRate);
}
