using SchoolDay.Platform.Audio.Mixing;
using SchoolDay.Testing;

namespace SchoolDay.Platform.Tests.Audio;

/// <summary>
/// Hears a test game as the offline mix does: after every frame the stage follows the world and the mixer
/// renders the frame's share of samples (735 at 60 frames a second), interleaved left, right.
/// </summary>
internal sealed class Listening(TestGame game)
{
    const int FrameSamples = Mixer.SampleRate / 60;

    readonly float[] block = new float[2 * FrameSamples];

    public SoundStage Stage { get; } = new(new Mixer());

    public float[] For(double seconds)
    {
        int frames = (int)Math.Round(seconds * 60);
        var heard = new float[frames * block.Length];
        for (int i = 0; i < frames; i++)
        {
            Frame();
            block.CopyTo(heard, i * block.Length);
        }
        return heard;
    }

    /// <summary>One frame stepped, followed and mixed, into a block that is reused.</summary>
    public void Frame()
    {
        game.Step();
        Stage.Follow(game.World);
        Stage.Mixer.Mix(block);
    }

    public static float[] Channel(float[] stereo, int channel)
    {
        var one = new float[stereo.Length / 2];
        for (int i = 0; i < one.Length; i++) one[i] = stereo[2 * i + channel];
        return one;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples) sum += sample * sample;
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>How alike two sounds are, 1 for the same shape at any level.</summary>
    public static double Likeness(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++) (ab, aa, bb) = (ab + a[i] * b[i], aa + a[i] * a[i], bb + b[i] * b[i]);
        return ab / Math.Sqrt(Math.Max(aa * bb, 1e-30));
    }
}
