using Raylib_cs;
using SchoolDay.Platform.Audio;

namespace SchoolDay.Desktop.Audio;

/// <summary>
/// Plays what the live sound sources have started. The platform's logical clock decides what is playing:
/// a source's new play count starts its clip, a source that stops reporting playing is silenced, and volume
/// (the source's times the master volume) and pitch follow the source. Without a sound device it does
/// nothing, and the game runs silent and unchanged.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    readonly SoundBank bank = new();
    readonly Dictionary<SoundSource, Voice> voices = [];
    readonly List<SoundSource> gone = [];
    int frame;

    SoundPlayer(bool ready) => IsReady = ready;

    public bool IsReady { get; }

    /// <summary>Opens the default sound device; a machine without one gives a silent player.</summary>
    public static SoundPlayer Open()
    {
        Raylib.InitAudioDevice();
        return new SoundPlayer(Raylib.IsAudioDeviceReady());
    }

    public void Update(AudioSettings audio)
    {
        if (!IsReady) return;
        frame++;
        var sources = audio.LiveSources;
        for (int i = 0; i < sources.Count; i++)
            Follow(sources[i], audio.MasterVolume);
        SilenceDeparted();
    }

    void Follow(SoundSource source, float masterVolume)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            // A source seen for the first time has not been heard yet: its current play count is new.
            voice = new Voice();
            voices.Add(source, voice);
        }
        voice.SeenInFrame = frame;
        bool playing = source.IsPlaying;
        if (playing && source.PlayCount != voice.PlayCount) Start(voice, source);
        else if (playing && source.Loop && voice.Sounding && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
        else if (!playing && voice.Sounding) Stop(voice);
        voice.PlayCount = source.PlayCount;
        if (voice.Sounding) Adjust(voice, source.Volume * masterVolume, source.Pitch);
    }

    void Start(Voice voice, SoundSource source)
    {
        var clip = source.Clip!;
        if (voice.Clip != clip)
        {
            Release(voice);
            voice.Sound = bank.AliasOf(clip);
            voice.Clip = clip;
            voice.Volume = voice.Pitch = -1f;
        }
        Raylib.PlaySound(voice.Sound);
        voice.Sounding = true;
    }

    static void Adjust(Voice voice, float volume, float pitch)
    {
        if (volume != voice.Volume) Raylib.SetSoundVolume(voice.Sound, volume);
        // A pitch of 0 or less never ends logically; the device cannot play it, so it keeps the last one.
        if (pitch > 0f && pitch != voice.Pitch) Raylib.SetSoundPitch(voice.Sound, pitch);
        voice.Volume = volume;
        if (pitch > 0f) voice.Pitch = pitch;
    }

    static void Stop(Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        voice.Sounding = false;
    }

    void SilenceDeparted()
    {
        foreach (var (source, voice) in voices)
            if (voice.SeenInFrame != frame) gone.Add(source);
        if (gone.Count == 0) return;
        foreach (var source in gone)
        {
            Release(voices[source]);
            voices.Remove(source);
        }
        gone.Clear();
    }

    static void Release(Voice voice)
    {
        if (voice.Clip is null) return;
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
        voice.Clip = null;
        voice.Sounding = false;
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
        bank.Dispose();
        Raylib.CloseAudioDevice();
    }
}
