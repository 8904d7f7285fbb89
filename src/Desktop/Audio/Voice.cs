using Raylib_cs;
using SchoolDay.Platform.Audio;

namespace SchoolDay.Desktop.Audio;

/// <summary>What the device is playing for one sound source: its alias of the clip and what was last applied.</summary>
public sealed class Voice
{
    public SoundClip? Clip;
    public Sound Sound;
    public int PlayCount;
    public float Volume = -1f;
    public float Pitch = -1f;
    public bool Sounding;
    public int SeenInFrame;
}
