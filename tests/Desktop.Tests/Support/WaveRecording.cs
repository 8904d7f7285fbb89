/*
 * Reads a WAV file into samples and measures them for tests that judge sound. Read accepts just
 * one layout, a 44-byte header followed by the samples, and fails the test on another. Channel
 * then cuts a stretch of one channel out of the interleaved samples, and Rms and Decibels turn
 * such a stretch into a level.
 */
using System.Buffers.Binary;

namespace SchoolDay.Desktop.Tests.Support;

/// <summary>A 16-bit PCM WAV file read whole: its format and its samples, interleaved.</summary>
public sealed record WaveRecording(int SampleRate, int Channels, short[] Samples)
{
    public double Seconds => Samples.Length / (double)Channels / SampleRate;

    public static WaveRecording Read(string path)
    {
        var bytes = File.ReadAllBytes(path).AsSpan();
        Assert.True(bytes[..4].SequenceEqual("RIFF"u8) && bytes[8..16].SequenceEqual("WAVEfmt "u8), "not a WAVE file");
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));
        Assert.True(bytes[36..40].SequenceEqual("data"u8));
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]);
        // The data must fill the rest of the file, so a further chunk after the samples fails
        // here.
        Assert.Equal(bytes.Length - 44, length);
        var samples = new short[length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(44 + 2 * i)..]);
        return new WaveRecording(BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]), BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]), samples);
    }

    /// <summary>One channel from a second on, for a length, as floats in -1..1.</summary>
    public float[] Channel(int channel, double from = 0, double seconds = double.MaxValue)
    {
        int start = (int)(from * SampleRate), frames = Samples.Length / Channels;
        // A start past the end makes this negative, which becomes an empty array below; the
        // default length leaves the recording's end as the limit.
        int count = (int)Math.Min(frames - start, seconds * SampleRate);
        var one = new float[Math.Max(0, count)];
        for (int i = 0; i < one.Length; i++) one[i] = Samples[(start + i) * Channels + channel] / 32768f;
        return one;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples) sum += sample * sample;
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>
    /// The floor keeps silence finite: a level of 0 gives -180 dB.
    /// </summary>
    public static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));
}
