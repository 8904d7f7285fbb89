/*
 * Draws the scream, the menu tick and the phone beeps by adding layers into the buffer that Render
 * hands over through the recipe table. Times and lengths here are fixed seconds, so pitch scales
 * frequencies only and a requested duration does not stretch them. Each recipe's length in that
 * table has to cover its last layer.
 */
namespace SchoolDay.Platform.Audio.Synthesis;

public static partial class Synthesizer
{
    /// <summary>A frightened student: a sharp gasp, then a scream that leaps up and sags, shaped by "ah" formants.</summary>
    static void Scream(SampleBuffer buffer, RecipeSettings s)
    {
        float p = s.Pitch * Vary(s.Seed, 6);
        Strokes.Noise(buffer, 0f, 0.2f, 0.3f, 4f, FilterMode.BandPass, 1400f * p, 1900f * p, s.Seed, attack: 0.15f, resonance: 1.5f);
        // The scream proper overlaps the gasp's end and stops at 1.27 s, inside the recipe's 1.3
        // s.
        int start = Samples(0.22f), count = Samples(1.05f);
        var formants = (First: new ResonantFilter(1000f * p, 4f), Second: new ResonantFilter(1500f * p, 4f), Third: new ResonantFilter(2800f * p, 5f));
        var breath = new NoiseSource(s.Seed + 7);
        float phase = 0f, wobble = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i * (1f / SampleRate), progress = (float)i / count;
            // Before wobble and p, pitch climbs from 430 Hz to about 795 Hz at 0.2 s, then sags to
            // near 660 Hz.
            float pitch = (430f + 370f * MathF.Min(1f, t / 0.2f) - 140f * progress * progress) * (1f + 0.03f * Oscillator.Sine(wobble)) * p;
            float voice = Oscillator.Sample(Waveform.Saw, phase, pitch / SampleRate) + 0.15f * breath.Next();
            float sample = formants.First.Band(voice) + 0.7f * formants.Second.Band(voice) + 0.4f * formants.Third.Band(voice);
            // Fades in over 40 ms and out from progress 0.7, so neither end starts or stops
            // abruptly.
            float envelope = MathF.Min(1f, t / 0.04f) * MathF.Min(1f, (1f - progress) / 0.3f);
            buffer.Add(start + i, sample * envelope);
            // Accumulating phase keeps the wave continuous while pitch changes from sample to
            // sample.
            phase = Oscillator.Advance(phase, pitch);
            wobble = Oscillator.Advance(wobble, 6.5f);
        }
    }

    /// <summary>A menu button: a tiny, bright tick.</summary>
    static void Click(SampleBuffer buffer, RecipeSettings s)
    {
        Strokes.Tone(buffer, 0f, 0.04f, 2200f * s.Pitch, 2000f * s.Pitch, 0.006f, 1f, attack: 0.0005f);
        Strokes.Noise(buffer, 0f, 0.01f, 0.002f, 0.5f, FilterMode.HighPass, 4000f * s.Pitch, 4000f * s.Pitch, s.Seed);
    }

    /// <summary>The phone: two soft rising beeps.</summary>
    static void PhoneBlip(SampleBuffer buffer, RecipeSettings s)
    {
        Strokes.Tone(buffer, 0f, 0.09f, 1320f * s.Pitch, 1320f * s.Pitch, 0.3f, 0.8f, Waveform.Triangle, attack: 0.005f);
        // Starts 40 ms after the first beep ends, a fourth higher (1760 / 1320 = 4/3), and ends at
        // 0.24 s of 0.26 s.
        Strokes.Tone(buffer, 0.13f, 0.11f, 1760f * s.Pitch, 1760f * s.Pitch, 0.3f, 0.8f, Waveform.Triangle, attack: 0.005f);
    }
}
