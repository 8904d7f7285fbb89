using System.Diagnostics;
using SchoolDay.Platform.Audio.Mixing;

namespace SchoolDay.Bench;

/// <summary>
/// What sound costs a frame of the School: the stage following every source and the soundscape, and the mixer
/// rendering the frame's 735 stereo samples, as the offline mix and the sound device do after each step.
/// Judged over a minute of the morning, from 7:01 on, when the room tones, the murmur and the steps all play.
/// </summary>
public static class SoundBenchmark
{
    const int Settle = 3_600, Frames = 3_600, FrameSamples = Mixer.SampleRate / 60;

    public static IEnumerable<Figure> Run(bool quick)
    {
        BenchWorld.WarmUp();
        var world = BenchWorld.Open("School");
        var stage = new SoundStage(new Mixer());
        var block = new short[2 * FrameSamples];
        Hear(world, stage, block, Settle);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var (heard, voices) = Hear(world, stage, block, Frames);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        yield return Figure.AtMost("sound.school.frame", heard.TotalMicroseconds / Frames, "us", 150);
        yield return Figure.AtMost("sound.school.allocations", allocated / (double)Frames, "bytes", 0);
        yield return Figure.Report("sound.school.voices", voices / (double)Frames, "voices");
    }

    // Steps the world untimed; times only what the sound adds to each frame.
    static (TimeSpan Heard, long Voices) Hear(Platform.Scenes.World world, SoundStage stage, short[] block, int frames)
    {
        var heard = TimeSpan.Zero;
        long voices = 0;
        for (int i = 0; i < frames; i++)
        {
            world.Step(BenchWorld.Delta);
            long start = Stopwatch.GetTimestamp();
            stage.Follow(world);
            stage.Mixer.Mix(block);
            heard += Stopwatch.GetElapsedTime(start);
            voices += stage.Mixer.ActiveVoices;
        }
        return (heard, voices);
    }
}
