namespace SchoolDay.Platform.Audio.Synthesis;

// Footsteps: a shoe on each kind of floor. A seed moves every part a little (pitch, timing, how much of each
// layer), so the variants of one recipe sound like one shoe on one floor, never like one sample.
public static partial class Synthesizer
{
    static float Vary(int seed, int salt, float spread = 0.12f) => 1f + spread * new NoiseSource(seed * 31 + salt).Next();

    /// <summary>A trainer on a wooden floor: a dull, low thump.</summary>
    static void SoftStep(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 1);
        Strokes.Noise(buffer, 0f, 0.2f, 0.04f, 1f, FilterMode.LowPass, 700f * p, 350f * p, s.Seed, attack: 0.004f);
        Strokes.Tone(buffer, 0f, 0.15f, 110f * p, 75f * p, 0.05f, 0.6f);
    }

    /// <summary>A school shoe on tiles: a heel click, then the toe.</summary>
    static void HardStep(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 2);
        Strokes.Noise(buffer, 0f, 0.06f, 0.012f, 1f, FilterMode.BandPass, 2600f * p, 2200f * p, s.Seed, resonance: 2f);
        Strokes.Tone(buffer, 0f, 0.12f, 160f * p, 110f * p, 0.03f, 0.5f);
        Strokes.Noise(buffer, 0.075f * Vary(s.Seed, 3), 0.06f, 0.01f, 0.55f, FilterMode.BandPass, 3200f * p, 2800f * p, s.Seed + 1, resonance: 2f);
    }

    /// <summary>A rubber sole that squeaks on a polished floor as it lands.</summary>
    static void SqueakStep(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 4);
        Strokes.Noise(buffer, 0f, 0.15f, 0.035f, 0.7f, FilterMode.LowPass, 800f * p, 400f * p, s.Seed, attack: 0.003f);
        Strokes.Tone(buffer, 0.02f, 0.14f, 1700f * p, 2500f * p, 0.06f, 0.35f, Waveform.Triangle, attack: 0.02f);
    }

    /// <summary>A dragged step: a short scrape of grit, with a soft landing under it.</summary>
    static void ScuffStep(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 5);
        Strokes.Noise(buffer, 0f, 0.3f, 0.09f, 1f, FilterMode.BandPass, 900f * p, 2600f * p, s.Seed, attack: 0.06f, resonance: 1.2f);
        Strokes.Tone(buffer, 0.04f, 0.12f, 100f * p, 70f * p, 0.04f, 0.4f);
    }

    /// <summary>A step on a classroom's boards: a hollow knock that rings a little, now and then a creak.</summary>
    static void WoodStep(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 5);
        Strokes.Tone(buffer, 0f, 0.16f, 190f * p, 120f * p, 0.035f, 0.8f);
        Strokes.Noise(buffer, 0f, 0.14f, 0.03f, 0.9f, FilterMode.BandPass, 520f * p, 430f * p, s.Seed, attack: 0.002f, resonance: 3f);
        Strokes.Noise(buffer, 0.055f * Vary(s.Seed, 6, 0.3f), 0.08f, 0.02f, 0.4f, FilterMode.BandPass, 900f * p, 700f * p, s.Seed + 1, resonance: 2f);
        if (new NoiseSource(s.Seed * 13 + 7).Next() > 0.3f)
            Strokes.Tone(buffer, 0.09f, 0.16f, 330f * p, 370f * p, 0.08f, 0.06f, Waveform.Triangle, attack: 0.03f);
    }

    /// <summary>A step on grass: a soft landing and the swish and crackle of blades under the sole.</summary>
    static void GrassStep(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 7);
        Strokes.Noise(buffer, 0f, 0.26f, 0.07f, 0.8f, FilterMode.BandPass, 1800f * p, 3600f * p, s.Seed, attack: 0.025f, resonance: 0.8f);
        Strokes.Tone(buffer, 0.01f, 0.1f, 90f * p, 65f * p, 0.04f, 0.35f);
        var crackle = new NoiseSource(s.Seed + 3);
        for (int i = 0; i < 7; i++)
        {
            float at = 0.02f + 0.16f * (0.5f + 0.5f * crackle.Next());
            Strokes.Noise(buffer, at, 0.012f, 0.003f, 0.35f, FilterMode.HighPass, 4000f * p, 4000f * p, s.Seed + 10 + i);
        }
    }

    /// <summary>A step up a stair or ramp: the foot lands harder, a deep hollow thud and the edge's knock.</summary>
    static void StairStep(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 11);
        Strokes.Tone(buffer, 0f, 0.22f, 120f * p, 70f * p, 0.06f, 1f);
        Strokes.Noise(buffer, 0f, 0.18f, 0.05f, 0.7f, FilterMode.LowPass, 900f * p, 300f * p, s.Seed, attack: 0.002f);
        Strokes.Noise(buffer, 0.004f, 0.05f, 0.01f, 0.45f, FilterMode.BandPass, 1900f * p, 1700f * p, s.Seed + 1, resonance: 2f);
    }
}
