namespace SchoolDay.Platform.Audio.Synthesis;

public static partial class Synthesizer
{
    // Each step varies a little with its seed, so eight clips of four recipes never sound like one.
    static float Vary(int seed, int salt) => 1f + 0.12f * new NoiseSource(seed * 31 + salt).Next();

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
}
