namespace SchoolDay.Platform.Audio.Synthesis;

// The rest of a kill beside the blows: the weapon's swing, the victim's voice and the body's fall.
public static partial class Synthesizer
{
    /// <summary>A bat or blade swung through the air: a swelling, rising whoosh.</summary>
    static void Swing(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 12, 0.08f);
        Strokes.Noise(buffer, 0f, 0.28f, 0.2f, 1f, FilterMode.BandPass, 350f * p, 1700f * p, s.Seed, attack: 0.2f, resonance: 1.8f);
    }

    /// <summary>A student hit: a short cry that breaks upward and chokes off, shaped by "ah" formants.</summary>
    static void VictimCry(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 13, 0.1f);
        Voice(buffer, 0f, 0.42f, 330f * p, 520f * p, 300f * p, p, s.Seed, breath: 0.25f);
    }

    /// <summary>The last sound a victim makes: a breathy groan that sinks away.</summary>
    static void VictimGasp(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 14, 0.1f);
        Strokes.Noise(buffer, 0f, 0.25f, 0.15f, 0.6f, FilterMode.BandPass, 1200f * p, 800f * p, s.Seed, attack: 0.04f, resonance: 1.2f);
        Voice(buffer, 0.12f, 0.7f, 240f * p, 200f * p, 130f * p, 0.8f * p, s.Seed + 1, breath: 0.6f);
    }

    /// <summary>A body dropping to the floor: a heavy thud, a second knock as the limbs follow, a rustle of cloth.</summary>
    static void BodyFall(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 15, 0.08f);
        Strokes.Tone(buffer, 0f, 0.4f, 95f * p, 50f * p, 0.1f, 1f);
        Strokes.Noise(buffer, 0f, 0.3f, 0.07f, 0.9f, FilterMode.LowPass, 700f * p, 250f * p, s.Seed, attack: 0.002f);
        Strokes.Tone(buffer, 0.13f, 0.2f, 130f * p, 80f * p, 0.05f, 0.45f);
        Strokes.Noise(buffer, 0.02f, 0.35f, 0.12f, 0.25f, FilterMode.BandPass, 2500f * p, 1500f * p, s.Seed + 1, attack: 0.03f);
    }

    /// <summary>
    /// A voice: a buzz gliding from one pitch through a peak to an end, through three vowel formants, with
    /// breath mixed in and a wobble; it swells in over 30 ms and dies away over its last third.
    /// </summary>
    static void Voice(SampleBuffer buffer, float at, float seconds, float from, float peak, float to, float formantScale, int seed, float breath)
    {
        int start = Samples(at), count = Samples(seconds);
        var formants = (First: new ResonantFilter(850f * formantScale, 4f), Second: new ResonantFilter(1350f * formantScale, 4f), Third: new ResonantFilter(2700f * formantScale, 5f));
        var air = new NoiseSource(seed + 7);
        float phase = 0f, wobble = 0f;
        for (int i = 0; i < count; i++)
        {
            float progress = (float)i / count, t = i * (1f / SampleRate);
            float pitch = (progress < 0.25f ? from + (peak - from) * progress / 0.25f : peak + (to - peak) * (progress - 0.25f) / 0.75f)
                * (1f + 0.025f * Oscillator.Sine(wobble));
            float buzz = Oscillator.Sample(Waveform.Saw, phase, pitch / SampleRate) + breath * air.Next();
            float sample = formants.First.Band(buzz) + 0.6f * formants.Second.Band(buzz) + 0.3f * formants.Third.Band(buzz);
            buffer.Add(start + i, sample * MathF.Min(1f, t / 0.03f) * MathF.Min(1f, (1f - progress) / 0.35f));
            phase = Oscillator.Advance(phase, pitch);
            wobble = Oscillator.Advance(wobble, 7f);
        }
    }
}
