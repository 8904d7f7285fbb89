using SchoolDay.Platform.Audio.Synthesis;

namespace SchoolDay.Platform.Audio.Mixing;

/// <summary>
/// Adds up the voices that are sounding into 44.1 kHz interleaved stereo and passes the sum through a soft
/// limiter, so however many sounds meet, no sample reaches full scale. The sound device and the offline mix
/// both take their samples from here. A fixed pool of voices and one scratch block: mixing allocates nothing.
/// </summary>
public sealed partial class Mixer
{
    public const int SampleRate = Synthesizer.SampleRate;
    public const int MaxVoices = 64;

    // Stopping a sound outright clicks; a few milliseconds of fade are inaudible as such.
    const float DeclickSeconds = 0.006f;

    readonly MixVoice[] voices = new MixVoice[MaxVoices];
    readonly SoftLimiter limiter = new();
    float[] block = new float[2 * 4096];

    /// <summary>Voices sounding or waiting to start.</summary>
    public int ActiveVoices
    {
        get
        {
            int count = 0;
            foreach (ref readonly var voice in voices.AsSpan()) if (voice.Active) count++;
            return count;
        }
    }

    /// <summary>
    /// Starts mono samples after <paramref name="delaySeconds"/>, from sample <paramref name="offset"/> on; the
    /// voice is silent until <see cref="Steer"/> gives it gains. A looping voice goes round its first
    /// <paramref name="loopLength"/> samples (all of them unless said), so a song's ringing tail is not looped.
    /// </summary>
    public VoiceHandle Start(short[] samples, bool loop, float delaySeconds = 0f, int offset = 0, int loopLength = int.MaxValue)
    {
        int slot = FreeSlot();
        ref var voice = ref voices[slot];
        int length = loop ? Math.Min(loopLength, samples.Length) : samples.Length;
        voice = new MixVoice
        {
            Samples = samples, Length = length, Rate = 1f, Loop = loop, Active = length > 0, Fade = 1f, Position = offset,
            Delay = (int)(delaySeconds * SampleRate), Generation = voice.Generation + 1,
        };
        return new VoiceHandle(slot, voice.Generation);
    }

    /// <summary>Sets where a voice's gains go over the next block, and its rate (1 is the clip's own pitch).</summary>
    public void Steer(VoiceHandle handle, float left, float right, float rate)
    {
        if (!IsCurrent(handle)) return;
        ref var voice = ref voices[handle.Slot];
        bool fresh = !voice.Steered;
        voice.Steered = true;
        voice.TargetLeft = left;
        voice.TargetRight = right;
        voice.Rate = rate;
        // A voice that has not sounded yet starts at its gains rather than gliding up from silence.
        if (fresh) (voice.Left, voice.Right) = (left, right);
    }

    /// <summary>Fades a voice out over <paramref name="seconds"/> (a few milliseconds at least) and ends it.</summary>
    public void Release(VoiceHandle handle, float seconds = DeclickSeconds)
    {
        if (!IsCurrent(handle)) return;
        ref var voice = ref voices[handle.Slot];
        float step = 1f / (MathF.Max(seconds, DeclickSeconds) * SampleRate);
        voice.FadeStep = MathF.Max(voice.FadeStep, step);
        if (voice.Delay > 0) voice.Active = false;
    }

    /// <summary>Whether the voice is still sounding or waiting to start.</summary>
    public bool IsSounding(VoiceHandle handle) => IsCurrent(handle);

    bool IsCurrent(VoiceHandle handle) =>
        (uint)handle.Slot < MaxVoices && voices[handle.Slot].Active && voices[handle.Slot].Generation == handle.Generation;

    // A free slot, or else the voice that adds least to the mix.
    int FreeSlot()
    {
        int quietest = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            if (!voices[i].Active) return i;
            if (voices[i].Weight < voices[quietest].Weight) quietest = i;
        }
        return quietest;
    }
}
