using Raylib_cs;
using SchoolDay.Desktop.Native;
using SchoolDay.Platform.Audio.Mixing;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Audio;

/// <summary>
/// Sends the game's mix to the sound device: one stereo stream that the <see cref="Mixer"/> fills a block at a
/// time whenever the device has played one. The sound stage follows the world once a frame; the platform's
/// logical clock decides what plays. Without a sound device it does nothing, and the game runs silent and
/// unchanged.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    // About 23 ms a block, two blocks queued: a sound is heard at most 46 ms after its frame, and a frame may
    // take that long before the device runs dry.
    const int BlockFrames = 1024;

    readonly short[] block = new short[2 * BlockFrames];
    readonly SoundStage stage = new(new Mixer());
    readonly AudioStream stream;

    SoundPlayer(AudioStream stream, bool ready)
    {
        this.stream = stream;
        IsReady = ready;
    }

    public bool IsReady { get; }

    /// <summary>Opens the default sound device and says in the log which it is; a machine without one gives a silent player.</summary>
    public static SoundPlayer Open(TextWriter log)
    {
        AlsaErrors.Silence();
        var said = NativeLog.Holding(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.WriteLine("Sound: no sound device could be opened; the game runs silent");
            return new SoundPlayer(default, false);
        }
        NativeLog.Release(said);
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = Raylib.LoadAudioStream(Mixer.SampleRate, 16, 2);
        Raylib.PlayAudioStream(stream);
        log.WriteLine($"Sound: playing through the default sound device, {Mixer.SampleRate} Hz stereo");
        return new SoundPlayer(stream, true);
    }

    public void Update(World world)
    {
        if (!IsReady) return;
        stage.Follow(world);
        while (Raylib.IsAudioStreamProcessed(stream)) Send();
    }

    unsafe void Send()
    {
        stage.Mixer.Mix(block);
        fixed (short* data = block) Raylib.UpdateAudioStream(stream, data, BlockFrames);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
