using SchoolDay.Desktop.Host;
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
    readonly string path;
    long framesWritten;
    bool failed;

    OfflineMix(WaveFile file, string path)
    {
        this.file = file;
        this.path = path;
    }

    public static OfflineMix Create(string path) => new(WaveFile.Create(path, Mixer.SampleRate), Path.GetFullPath(path));

    public void AfterFrame(World world, double runTime)
    {
        if (failed) return;
        stage.Follow(world);
        long due = (long)Math.Round(runTime * Mixer.SampleRate) - framesWritten;
        while (due > 0)
        {
            int frames = (int)Math.Min(due, BlockFrames);
            var span = block.AsSpan(0, 2 * frames);
            stage.Mixer.Mix(span);
            try { file.Write(span); }
            catch (IOException error) { throw Failed(error); }
            (framesWritten, due) = (framesWritten + frames, due - frames);
        }
    }

    // Once a write has failed the mix is given up: its header would fail the same way.
    public void Dispose()
    {
        if (failed)
        {
            file.Abandon();
            return;
        }
        try { file.Dispose(); }
        catch (IOException error) { throw Failed(error); }
    }

    OutputException Failed(IOException error)
    {
        failed = true;
        return new OutputException("--audio-out", path, error);
    }
}
