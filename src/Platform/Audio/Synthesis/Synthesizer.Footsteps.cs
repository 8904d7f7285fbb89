namespace SchoolDay.Platform.Audio.Synthesis;

// One family of footsteps per kind of floor. A seed moves every part a little (pitch, timing, how much of
// each layer), so the variants of a family sound like one shoe on one floor, never like one sample.
public static partial class Synthesizer
{
    static float Vary(int seed, int salt, float spread = 0.12f) => 1f + spread * new NoiseSource(seed * 31 + salt).Next();

    /// <summary>A school shoe on tiles: a heel click with a knock under it, then the toe.</summary>
    static void TileStep(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 1);
        Strokes.Noise(buffer, 0f, 0.06f, 0.012f, Vary(s.Seed, 2, 0.3f), FilterMode.BandPass, 2600f * p, 2200f * p, s.Seed, resonance: 2f);
        Strokes.Tone(buffer, 0f, 0.12f, 170f * p, 110f * p, 0.03f, 0.5f);
        Strokes.Noise(buffer, 0.07f * Vary(s.Seed, 3, 0.25f), 0.06f, 0.01f, 0.5f * Vary(s.Seed, 4, 0.4f), FilterMode.BandPass, 3300f * p, 2900f * p, s.Seed + 1, resonance: 2f);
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

    /// <summary>A step on concrete or paving: a dry click, a dull knock and a scrape of grit.</summary>
    static void StoneStep(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 8);
        Strokes.Noise(buffer, 0f, 0.04f, 0.008f, 0.9f, FilterMode.BandPass, 1500f * p, 1300f * p, s.Seed, resonance: 1.5f);
        Strokes.Tone(buffer, 0f, 0.1f, 120f * p, 85f * p, 0.025f, 0.5f);
        Strokes.Noise(buffer, 0.03f * Vary(s.Seed, 9, 0.4f), 0.12f, 0.035f, 0.35f * Vary(s.Seed, 10, 0.5f), FilterMode.HighPass, 3500f * p, 5000f * p, s.Seed + 1, attack: 0.015f);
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
