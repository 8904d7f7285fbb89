/*
 * Renders the synthesizer's recipes to 16-bit samples and judges them by measurement instead of by
 * stored recordings. Loudness, correlation, zero crossings and the strength of single frequencies
 * stand in for the ear, computed mostly by the helpers among the tests. Some tests go through
 * SoundClip, which keeps its rendered samples; the others call Synthesizer, Oscillator or Loudness
 * directly.
 */
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Audio.Synthesis;

namespace SchoolDay.Platform.Tests.Audio;

public class SynthesizerTests
{
    /// <summary>
    /// Taken from the synthesizer's own list, so a newly added recipe is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Recipes => [.. Synthesizer.Recipes];

    /// <summary>
    /// The order matters: the test of song endings pairs each name with the style at the same index
    /// in Songs.Radio.
    /// </summary>
    static readonly string[] RadioTracks = ["radio-1", "radio-2", "radio-3", "radio-4", "radio-5", "radio-6"];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_recipe_renders_its_stated_length_audibly_and_without_clipping(string recipe)
    {
        var clip = new SoundClip { Name = recipe, Recipe = recipe };

        var samples = clip.Render();

        // A song that ends rings on past its length; every other recipe lasts exactly its length.
        float tail = Synthesizer.TailOf(recipe);
        Assert.Equal((int)MathF.Round((clip.Length + tail) * Synthesizer.SampleRate), samples.Length);
        Assert.True(Rms(samples) > 0.01, $"{recipe} is nearly silent");
        // A signal kept within -1 to 1 and scaled by 32767 goes no lower than -32767, so -32768
        // shows an overshoot.
        Assert.DoesNotContain(samples, sample => sample == short.MinValue);
        // A second render returns the same array, so callers share it and must not write into it.
        Assert.Same(samples, clip.Render());
    }

    [Theory]
    [InlineData("doll-song", 5f, 5f)]
    [InlineData("menu-music", 30f, 60f)]
    [InlineData("footstep-soft", 0.1f, 0.5f)]
    [InlineData("gunshot", 0.8f, 3f)]
    [InlineData("ui-click", 0.01f, 0.2f)]
    public void Lengths_suit_what_the_sounds_are(string recipe, float atLeast, float atMost) =>
        Assert.InRange(Synthesizer.LengthOf(recipe), atLeast, atMost);

    [Fact]
    public void Rendering_is_deterministic_and_the_seed_and_pitch_vary_it()
    {
        // Same recipe, seed and pitch give equal samples; changing just the seed or just the pitch
        // must change them.
        var once = Synthesizer.Render("footstep-hard", seed: 4);

        Assert.Equal(once, Synthesizer.Render("footstep-hard", seed: 4));
        Assert.NotEqual(once, Synthesizer.Render("footstep-hard", seed: 5));
        Assert.NotEqual(once, Synthesizer.Render("footstep-hard", seed: 4, pitch: 1.2f));
    }

    [Fact]
    public void A_duration_sets_the_length_and_a_changed_recipe_renders_anew()
    {
        var clip = new SoundClip { Name = "Step", Recipe = "footstep-soft" };
        var soft = clip.Render();

        // The clip has already rendered once, so kept samples would be returned here if the new
        // recipe and duration did not discard them. The duration leaves out the ring-out of a
        // song, which is added to the sample count.
        clip.Recipe = "radio-2";
        clip.Duration = 2f;

        Assert.Equal(2f, clip.Length);
        Assert.Equal((int)MathF.Round((2f + Synthesizer.SongTail) * Synthesizer.SampleRate), clip.Render().Length);
        Assert.NotSame(soft, clip.Render());
    }

    [Fact]
    public void The_radio_tracks_are_long_and_different_from_each_other()
    {
        var tracks = RadioTracks.Select(name => Synthesizer.Render(name)).ToArray();

        foreach (var track in tracks)
            Assert.True(track.Length >= 30 * Synthesizer.SampleRate);
        for (int a = 0; a < tracks.Length; a++)
            for (int b = a + 1; b < tracks.Length; b++)
                Assert.True(Math.Abs(Correlation(tracks[a], tracks[b])) < 0.3, $"{RadioTracks[a]} sounds like {RadioTracks[b]}");
    }

    [Theory]
    [InlineData("room-tone")]
    [InlineData("corridor-tone")]
    [InlineData("courtyard-air")]
    [InlineData("murmur")]
    public void A_loop_joins_its_end_to_its_start_without_a_seam(string recipe)
    {
        var loop = Synthesizer.Render(recipe);

        // The step from the last sample to the first is no bigger than the loop's usual steps from one to the next.
        double usual = Math.Sqrt(Enumerable.Range(1, loop.Length - 1).Average(i => Math.Pow(loop[i] - loop[i - 1], 2)));
        Assert.True(Math.Abs(loop[0] - loop[^1]) < 4 * usual, $"a seam of {Math.Abs(loop[0] - loop[^1])} where steps are {usual:0}");
        // The first 4410 samples must have between half and twice the level of the whole, so a
        // loop cannot hide its seam by fading in from silence.
        Assert.InRange(Rms(loop.AsSpan(0, 4410).ToArray()) / Rms(loop), 0.5, 2.0);
    }

    [Fact]
    public void The_songs_are_matched_by_loudness()
    {
        // Each song may stray 0.75 either way from the target, so two songs differ by 1.5 at most.
        foreach (var song in RadioTracks.Append("menu-music"))
            Assert.InRange(Loudness.Of(Synthesizer.Render(song)), Synthesizer.SongLoudness - 0.75f, Synthesizer.SongLoudness + 0.75f);
    }

    [Fact]
    public void No_two_rounds_of_a_song_end_alike()
    {
        for (int track = 0; track < Songs.Radio.Length; track++)
        {
            var style = Songs.Radio[track];
            var song = Synthesizer.Render(RadioTracks[track]);
            // A round is one bar per chord. With bars of 2 s and four chords at 44100 samples a
            // second, a bar is 88200 samples and a round 352800, so the endings start at 264600,
            // 617400 and 970200. The song must last at least three rounds, or the slicing throws.
            int bar = (int)(style.BarSeconds * Synthesizer.SampleRate), round = bar * style.Chords.Length;
            // The last bars of the first three rounds: once copies of each other.
            var endings = Enumerable.Range(1, 3).Select(n => song.AsSpan(n * round - bar, bar).ToArray()).ToArray();
            for (int a = 0; a < endings.Length; a++)
                for (int b = a + 1; b < endings.Length; b++)
                    Assert.True(Correlation(endings[a], endings[b]) < 0.9, $"{RadioTracks[track]}: rounds {a + 1} and {b + 1} end alike");
        }
    }

    [Theory]
    [InlineData("square")]
    [InlineData("saw")]
    public void A_high_square_or_saw_has_no_overtones_folded_back_below_its_pitch(string waveform)
    {
        var wave = waveform == "square" ? Waveform.Square : Waveform.Saw;
        // Three octaves above the lead's usual notes: a naive waveform folds its overtones back into this band.
        const float pitch = 3520f;
        var tone = new float[8192];
        float phase = 0f;
        for (int i = 0; i < tone.Length; i++)
        {
            // The last argument is the part of a cycle that one sample advances, about 0.08 here.
            tone[i] = Oscillator.Sample(wave, phase, pitch / Synthesizer.SampleRate);
            phase = Oscillator.Advance(phase, pitch);
        }

        // Where the overtones above half the sample rate would land, folded back, below the pitch.
        double folded = 0;
        for (int overtone = 2; overtone < 40; overtone++)
        {
            // Overtone 12 lies at 42240 Hz, above half of 44100, and folds to 1860 Hz; overtone 13
            // at 45760 Hz wraps to 1660 Hz. Both fall below the pitch and are measured.
            float frequency = overtone * pitch % Synthesizer.SampleRate;
            if (frequency > Synthesizer.SampleRate / 2) frequency = Synthesizer.SampleRate - frequency;
            // The 100 Hz margin keeps the spread of the tone's own peak out of the result, and the
            // lower bound leaves out the region around zero frequency.
            if (frequency < pitch - 100f && frequency > 50f) folded = Math.Max(folded, Strength(tone, frequency));
        }

        // One hundredth of the tone's amplitude is 40 dB below it.
        Assert.True(folded < Strength(tone, pitch) * 0.01, $"folded back at {20 * Math.Log10(folded / Strength(tone, pitch)):0.0} dB");
    }

    // The amplitude of one frequency in a sound, through a Hann window.
    static double Strength(float[] sound, float frequency)
    {
        // Multiplies the sound by a cosine and a sine and combines both sums, so the phase does
        // not matter. The result is not divided by the length: a sine of amplitude 1 over 8192
        // samples gives about 2048. Only ratios between sounds of equal length are meaningful.
        double re = 0, im = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (sound.Length - 1)), angle = 2 * Math.PI * frequency * i / Synthesizer.SampleRate;
            re += sound[i] * window * Math.Cos(angle);
            im += sound[i] * window * Math.Sin(angle);
        }
        return Math.Sqrt(re * re + im * im);
    }

    [Fact]
    public void The_four_footsteps_differ_clearly_in_brightness()
    {
        string[] steps = ["footstep-soft", "footstep-hard", "footstep-squeak", "footstep-scuff"];

        // Zero crossings per second serve as the measure of brightness. Sorting lets each rate be
        // compared with its neighbour alone; three gaps of 1.3 put the brightest at more than
        // about 2.2 times the dullest.
        var rates = steps.Select(step => ZeroCrossingsPerSecond(Synthesizer.Render(step))).Order().ToArray();

        for (int i = 1; i < rates.Length; i++)
            Assert.True(rates[i] > 1.3 * rates[i - 1], $"two footsteps are alike: {string.Join(", ", rates)}");
    }

    [Fact]
    public void An_unknown_recipe_is_named_in_the_error()
    {
        var error = Assert.Throws<ArgumentException>(() => Synthesizer.LengthOf("kazoo"));

        Assert.Contains("kazoo", error.Message);
        Assert.False(Synthesizer.Knows("kazoo"));
    }

    /// <summary>
    /// Loudness as a share of full scale. An empty array gives NaN, which fails the comparisons
    /// made with it.
    /// </summary>
    static double Rms(short[] samples)
    {
        double sum = 0;
        foreach (short sample in samples) sum += (double)sample * sample;
        return Math.Sqrt(sum / samples.Length) / short.MaxValue;
    }

    /// <summary>
    /// Compares the shapes sample by sample over the shorter length, without trying any shift: 1
    /// for the same shape at any level, -1 for its inverse. A silent input gives NaN, which fails
    /// the tests' upper limits.
    /// </summary>
    static double Correlation(short[] a, short[] b)
    {
        int length = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < length; i++)
        {
            ab += (double)a[i] * b[i];
            aa += (double)a[i] * a[i];
            bb += (double)b[i] * b[i];
        }
        return ab / Math.Sqrt(aa * bb);
    }

    /// <summary>
    /// Counts changes of sign, with zero taken as positive, and scales them to one second. A steady
    /// 440 Hz sine gives about 880.
    /// </summary>
    static double ZeroCrossingsPerSecond(short[] samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i] >= 0 != samples[i - 1] >= 0) crossings++;
        return crossings * (double)Synthesizer.SampleRate / samples.Length;
    }
}
