using SchoolDay.Platform.Audio.Mixing;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Audio;

/// <summary>
/// <c>--audio-out FILE</c>: what the mixer would send to a sound device, written to a WAV file instead. After
/// each frame the stage follows the world and the mixer renders the frame's share of run time, so the file
/// lasts as long as the run and every sound sits where it would be heard.
/// </summary>
public sealed class OfflineMix : IDisposable
{
    const int BlockFrames = 1024;

    readonly SoundStage stage = new(new Mixer());
    readonly short[] block = new short[2 * BlockFrames];
    readonly WaveFile file;
    long framesWritten;

    OfflineMix(WaveFile file) => this.file = file;

    public static OfflineMix Create(string path) => new(WaveFile.Create(path, Mixer.SampleRate));

    public void AfterFrame(World world, double runTime)
    {
        stage.Follow(world);
        long due = (long)Math.Round(runTime * Mixer.SampleRate) - framesWritten;
        while (due > 0)
        {
            int frames = (int)Math.Min(due, BlockFrames);
            var span = block.AsSpan(0, 2 * frames);
            stage.Mixer.Mix(span);
            file.Write(span);
            (framesWritten, due) = (framesWritten + frames, due - frames);
        }
    }

    public void Dispose() => file.Dispose();
}
