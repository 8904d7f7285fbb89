/*
 * Drives the Mixer directly with square waves, whose exact levels make the expected output easy to
 * calculate. A test starts a voice, steers its left and right gain, mixes into an interleaved
 * buffer and measures the result with the helpers of Listening.
 */
using SchoolDay.Platform.Audio.Mixing;
using SchoolDay.Testing;

namespace SchoolDay.Platform.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// Each half period holds one sign, starting with the positive one: a period of 220 gives 110
    /// samples up, then 110 down. An odd period loses one sample to the integer division.
    /// </summary>
    static short[] Square(float seconds, short amplitude, int period = 220)
    {
        var samples = new short[(int)(seconds * Mixer.SampleRate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = (i / (period / 2)) % 2 == 0 ? amplitude : (short)-amplitude;
        return samples;
    }

    [Fact]
    public void However_many_loud_voices_meet_no_sample_reaches_full_scale()
    {
        var mixer = new Mixer();
        // All the waves start positive, so the first samples would add up to about 16 * 1.4 = 22.4
        // times full scale without the limiter.
        for (int i = 0; i < 16; i++) mixer.Steer(mixer.Start(Square(1f, short.MaxValue, 200 + 10 * i), loop: false), 1.4f, 1.4f, 1f);
        var mix = new float[2 * Mixer.SampleRate];

        mixer.Mix(mix);

        Assert.InRange(Listening.Peak(mix), 0.6f, SoftLimiter.Ceiling);
    }

    [Fact]
    public void A_quiet_voice_passes_through_unchanged_and_a_far_one_is_turned_down()
    {
        var samples = Square(0.2f, 8000);
        var mixer = new Mixer();
        mixer.Steer(mixer.Start(samples, loop: false), 1f, 0.25f, 1f);
        var mix = new float[2 * samples.Length];

        mixer.Mix(mix);

        for (int i = 0; i < samples.Length; i++)
        {
            Assert.Equal(samples[i] / 32768f, mix[2 * i], 6);
            Assert.Equal(samples[i] / 32768f * 0.25f, mix[2 * i + 1], 6);
        }
        // The buffer is exactly as long as the sound, so the voice that does not loop has ended by
        // now.
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void A_released_voice_fades_out_over_its_fade_and_a_delayed_one_waits()
    {
        var mixer = new Mixer();
        var held = mixer.Start(Square(2f, 8000), loop: true);
        mixer.Steer(held, 1f, 1f, 1f);
        var late = mixer.Start(Square(1f, 4000), loop: false, delaySeconds: 0.05f);
        mixer.Steer(late, 1f, 1f, 1f);
        var first = new float[2 * 4410];
        mixer.Mix(first);
        // The fade takes 0.08 s, or 3528 of the 4410 sample pairs mixed next, so the held voice is
        // gone before that buffer ends.
        mixer.Release(held, 0.08f);
        var fading = new float[2 * 4410];
        mixer.Mix(fading);

        // The delay of 0.05 s is 2205 sample pairs: the first 2200 hold the looping voice alone,
        // and from 2300 on both voices add up.
        Assert.Equal(0f, Listening.Peak(first.AsSpan(0, 2 * 2200)) - 8000 / 32768f, 5);
        Assert.Equal((8000 + 4000) / 32768f, Listening.Peak(first.AsSpan(2 * 2300)), 4);
        double early = Listening.Rms(fading.AsSpan(0, 2 * 1000)), lateRms = Listening.Rms(fading.AsSpan(2 * 2500, 2 * 1000));
        Assert.True(early > lateRms * 1.5 && lateRms > 4000 / 32768f * 0.9, $"no gradual fade: {early} then {lateRms}");
        Assert.False(mixer.IsSounding(held));
        Assert.True(mixer.IsSounding(late));
    }

    [Fact]
    public void Mixing_allocates_nothing_once_running()
    {
        var mixer = new Mixer();
        for (int i = 0; i < 8; i++) mixer.Steer(mixer.Start(Square(1f, 3000, 100 + i), loop: true), 0.5f, 0.7f, 1.1f);
        var block = new short[2 * 735];
        mixer.Mix(block);

        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 60; i++) mixer.Mix(block);
        }));
    }
}
