namespace SchoolDay.Platform.Audio.Synthesis;

public static partial class Synthesizer
{
    /// <summary>A wooden bat on a body: a knock, a deep falling thud and the dull slap of the hit.</summary>
    static void BatThud(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch;
        Strokes.Noise(buffer, 0f, 0.03f, 0.006f, 0.8f, FilterMode.LowPass, 3000f * p, 1500f * p, s.Seed);
        Strokes.Tone(buffer, 0f, 0.45f, 170f * p, 65f * p, 0.09f, 1f);
        Strokes.Tone(buffer, 0f, 0.12f, 430f * p, 400f * p, 0.03f, 0.35f, Waveform.Triangle);
        Strokes.Noise(buffer, 0.005f, 0.3f, 0.06f, 0.7f, FilterMode.LowPass, 500f * p, 250f * p, s.Seed + 1);
    }

    /// <summary>A knife going in: a sharp prick, then a short wet squelch.</summary>
    static void KnifeStab(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch;
        Strokes.Noise(buffer, 0f, 0.04f, 0.008f, 0.7f, FilterMode.BandPass, 3500f * p, 2500f * p, s.Seed, resonance: 1.5f);
        Strokes.Tone(buffer, 0f, 0.12f, 140f * p, 90f * p, 0.04f, 0.6f);
        Squelch(buffer, 0.02f, 0.3f, 900f * p, 350f * p, s.Seed + 1);
    }

    /// <summary>Band-passed noise that wobbles in loudness: flesh and liquid.</summary>
    static void Squelch(SampleBuffer buffer, float at, float seconds, float from, float to, int seed)
    {
        var wet = new SampleBuffer(Samples(seconds), wraps: false);
        Strokes.Noise(wet, 0f, seconds, 0.07f, 1f, FilterMode.BandPass, from, to, seed, attack: 0.01f, resonance: 3f);
        int start = Samples(at);
        float wobble = 0f;
        for (int i = 0; i < wet.Length; i++)
        {
            buffer.Add(start + i, wet.Samples[i] * (0.6f + 0.4f * Oscillator.Sine(wobble)));
            wobble = Oscillator.Advance(wobble, 32f);
        }
    }

    /// <summary>A katana: a rising swish through the air, then the cut with a thin metallic ring.</summary>
    static void KatanaSlash(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch;
        Strokes.Noise(buffer, 0f, 0.3f, 0.12f, 3f, FilterMode.BandPass, 500f * p, 4200f * p, s.Seed, attack: 0.18f, resonance: 1.5f);
        Strokes.Noise(buffer, 0.27f, 0.08f, 0.012f, 1f, FilterMode.HighPass, 2500f * p, 2500f * p, s.Seed + 1);
        Strokes.Noise(buffer, 0.28f, 0.2f, 0.05f, 0.5f, FilterMode.BandPass, 1200f * p, 600f * p, s.Seed + 2, resonance: 2f);
        foreach (float partial in (ReadOnlySpan<float>)[2150f, 3520f, 5270f])
            Strokes.Tone(buffer, 0.27f, 0.42f, partial * p, partial * p, 0.15f, 0.12f);
    }

    /// <summary>A gunshot: a hard crack, a low boom that falls away and a long rumbling tail.</summary>
    static void Gunshot(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch;
        Strokes.Noise(buffer, 0f, 0.02f, 0.004f, 1f, FilterMode.HighPass, 1500f * p, 1500f * p, s.Seed);
        Strokes.Tone(buffer, 0f, 0.9f, 130f * p, 48f * p, 0.25f, 0.9f);
        Strokes.Noise(buffer, 0.002f, 0.9f, 0.2f, 0.8f, FilterMode.LowPass, 1200f * p, 250f * p, s.Seed + 1);
        Strokes.Noise(buffer, 0.05f, 1.55f, 0.45f, 0.35f, FilterMode.LowPass, 300f * p, 150f * p, s.Seed + 2, attack: 0.05f);
    }
}
