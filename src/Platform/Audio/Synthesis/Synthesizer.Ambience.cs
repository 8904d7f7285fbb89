namespace SchoolDay.Platform.Audio.Synthesis;

// What a school sounds like between the events: the tone of its rooms and yard, the murmur of students, birds
// and the bell. The tones are loops: what runs past the end is crossfaded into the start, so they have no seam.
public static partial class Synthesizer
{
    /// <summary>A classroom: the low rumble of a building, the faint hum of the lights, a little air.</summary>
    static void RoomTone(SampleBuffer buffer, RecipeSettings s)
    {
        NoiseLoop(buffer, s.Seed, 1f, FilterMode.LowPass, 260f * s.Pitch, 0.7f, swells: 0);
        NoiseLoop(buffer, s.Seed + 1, 0.08f, FilterMode.BandPass, 2800f * s.Pitch, 0.8f, swells: 3);
        Strokes.Tone(buffer, 0f, Seconds(buffer), 100f * s.Pitch, 100f * s.Pitch, 1000f, 0.05f, attack: 0.01f);
    }

    /// <summary>A corridor: hollower than a room, its rumble ringing in the length of the hall.</summary>
    static void CorridorTone(SampleBuffer buffer, RecipeSettings s)
    {
        NoiseLoop(buffer, s.Seed, 0.8f, FilterMode.LowPass, 380f * s.Pitch, 0.7f, swells: 0);
        NoiseLoop(buffer, s.Seed + 1, 0.5f, FilterMode.BandPass, 240f * s.Pitch, 4f, swells: 2);
        NoiseLoop(buffer, s.Seed + 2, 0.06f, FilterMode.BandPass, 3200f * s.Pitch, 0.8f, swells: 5);
    }

    /// <summary>
    /// The courtyard: wind that swells and falls, leaves stirring out of step with it, a far-off hum of the town.
    /// The two swell at rates that meet again only once a loop, so no gust comes back soon.
    /// </summary>
    static void CourtyardAir(SampleBuffer buffer, RecipeSettings s)
    {
        NoiseLoop(buffer, s.Seed, 1f, FilterMode.LowPass, 420f * s.Pitch, 0.7f, swells: 3);
        NoiseLoop(buffer, s.Seed + 1, 0.25f, FilterMode.BandPass, 1800f * s.Pitch, 0.7f, swells: 5);
        NoiseLoop(buffer, s.Seed + 2, 0.35f, FilterMode.LowPass, 120f * s.Pitch, 0.7f, swells: 0);
    }

    /// <summary>Several students talking at once, a little way off: syllables on their own voices, softened.</summary>
    static void Murmur(SampleBuffer buffer, RecipeSettings s)
    {
        var draw = new NoiseSource(s.Seed);
        float seconds = Seconds(buffer);
        for (int speaker = 0; speaker < 4; speaker++)
        {
            float voice = (speaker % 2 == 0 ? 220f : 165f) * (1f + 0.1f * draw.Next()) * s.Pitch;
            for (float at = 0.3f * (1f + draw.Next()); at < seconds; )
            {
                float length = 0.16f + 0.08f * draw.Next(), vowel = 1f + 0.18f * draw.Next();
                Voice(buffer, at, length, voice, voice * (1.1f + 0.1f * draw.Next()), voice * 0.92f, vowel, s.Seed + speaker * 97 + (int)(at * 10), breath: 0.2f);
                at += length + (draw.Next() > 0.6f ? 0.6f + 0.4f * draw.Next() : 0.06f + 0.05f * draw.Next());
            }
        }
        Soften(buffer, 1400f);
    }

    /// <summary>A small bird: a phrase of two to five quick chirps that sweep up and fall.</summary>
    static void Bird(SampleBuffer buffer, RecipeSettings s)
    {
        var draw = new NoiseSource(s.Seed);
        int chirps = 2 + (int)(1.99f * (1f + draw.Next()));
        float at = 0f, top = 4200f * (1f + 0.15f * draw.Next()) * s.Pitch;
        for (int i = 0; i < chirps; i++)
        {
            float length = 0.05f + 0.02f * draw.Next();
            Strokes.Tone(buffer, at, length, top * 0.75f, top, 0.03f, 1f, attack: 0.005f);
            Strokes.Tone(buffer, at + length, 0.04f, top, top * 0.8f, 0.015f, 0.5f, attack: 0.002f);
            at += length + 0.07f + 0.05f * draw.Next();
        }
    }

    /// <summary>The school's bell: a chime of eight notes, each a struck bell with its own overtones.</summary>
    static void SchoolBell(SampleBuffer buffer, RecipeSettings s)
    {
        ReadOnlySpan<int> notes = [72, 76, 79, 76, 74, 67, 72, 72];
        for (int i = 0; i < notes.Length; i++)
        {
            float at = i * 0.62f + (i == notes.Length - 1 ? 0.4f : 0f), frequency = Sequencer.Frequency(notes[i]) * s.Pitch;
            foreach (var (ratio, level, decay) in (ReadOnlySpan<(float, float, float)>)[(1f, 1f, 1.1f), (2f, 0.45f, 0.6f), (2.4f, 0.25f, 0.4f), (3f, 0.2f, 0.3f), (4.2f, 0.12f, 0.15f)])
                Strokes.Tone(buffer, at, MathF.Min(MathF.Min(2.5f, 4f * decay), Seconds(buffer) - at), frequency * ratio, frequency * ratio, decay, level, attack: 0.003f);
        }
    }

    /// <summary>
    /// Filtered noise over the whole loop and half a second more; the extra wraps into the start while the start
    /// fades in, at equal power, so the loop joins without a seam. A whole number of slow swells fits the loop.
    /// </summary>
    static void NoiseLoop(SampleBuffer buffer, int seed, float gain, FilterMode mode, float cutoff, float resonance, int swells)
    {
        int length = buffer.Length, overlap = Samples(0.5f);
        var noise = new NoiseSource(seed);
        var filter = new ResonantFilter(cutoff, resonance);
        float swell = 0f, swellStep = swells / (float)length;
        for (int i = 0; i < length + overlap; i++)
        {
            float input = noise.Next();
            float sample = mode switch { FilterMode.BandPass => filter.Band(input), FilterMode.HighPass => filter.High(input), _ => filter.Low(input) };
            float join = i < overlap ? MathF.Sqrt((float)i / overlap) : i >= length ? MathF.Sqrt(1f - (float)(i - length) / overlap) : 1f;
            float level = swells == 0 ? 1f : 0.65f + 0.35f * Oscillator.Sine(swell);
            buffer.Add(i, sample * gain * join * level);
            swell = Oscillator.Wrap(swell + swellStep);
        }
    }

    static void Soften(SampleBuffer buffer, float cutoff)
    {
        var filter = new ResonantFilter(cutoff);
        var samples = buffer.Samples;
        for (int i = 0; i < samples.Length; i++) samples[i] = filter.Low(samples[i]);
    }

    static float Seconds(SampleBuffer buffer) => buffer.Length / (float)SampleRate;
}
