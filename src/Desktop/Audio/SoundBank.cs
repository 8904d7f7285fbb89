using Raylib_cs;
using SchoolDay.Platform.Audio;

namespace SchoolDay.Desktop.Audio;

/// <summary>
/// One device sound per clip, made from the clip's synthesised samples the first time it is played.
/// Voices play aliases of it, which share the samples, so one clip can sound from several sources at once.
/// </summary>
public sealed class SoundBank : IDisposable
{
    const uint SampleRate = 44_100;

    readonly Dictionary<SoundClip, Sound> sounds = [];

    public Sound AliasOf(SoundClip clip) => Raylib.LoadSoundAlias(SoundOf(clip));

    Sound SoundOf(SoundClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = FromSamples(clip.Render());
            sounds.Add(clip, sound);
        }
        return sound;
    }

    // The device copies the samples, so the clip's array need not stay pinned.
    static unsafe Sound FromSamples(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
    }
}
