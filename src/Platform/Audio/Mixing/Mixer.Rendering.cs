using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Audio.Mixing;

// Rendering a block: every voice is added into the scratch block, which the limiter then brings under full scale.
public sealed partial class Mixer
{
    const float ShortScale = 1f / 32768f;

    /// <summary>Mixes the next <c>output.Length / 2</c> frames as interleaved left, right floats in -1..1.</summary>
    public void Mix(Span<float> output) => MixBlock(output.Length / 2).CopyTo(output);

    /// <summary>Mixes the next <c>output.Length / 2</c> frames as interleaved 16-bit samples, as a device takes them.</summary>
    public void Mix(Span<short> output)
    {
        var mix = MixBlock(output.Length / 2);
        for (int i = 0; i < mix.Length; i++) output[i] = (short)MathF.Round(mix[i] * short.MaxValue);
    }

    Span<float> MixBlock(int frames)
    {
        if (block.Length < 2 * frames) block = new float[2 * frames];
        var mix = block.AsSpan(0, 2 * frames);
        mix.Clear();
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Active) AddVoice(ref voices[i], mix);
        limiter.Process(mix);
        return mix;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddVoice(ref MixVoice voice, Span<float> mix)
    {
        int frames = mix.Length / 2, frame = Math.Min(voice.Delay, frames);
        voice.Delay -= frame;
        if (frame == frames) return;
        if (IsSilent(voice))
        {
            Skip(ref voice, frames - frame);
            return;
        }
        var samples = voice.Samples;
        int length = voice.Length;
        float stepLeft = (voice.TargetLeft - voice.Left) / (frames - frame), stepRight = (voice.TargetRight - voice.Right) / (frames - frame);
        float left = voice.Left, right = voice.Right, fade = voice.Fade, fadeStep = voice.FadeStep, rate = voice.Rate;
        double position = voice.Position;
        for (; frame < frames; frame++)
        {
            int at = (int)position;
            if (at >= length)
            {
                if (!voice.Loop) { voice.Active = false; break; }
                position -= length * Math.Floor(position / length);
                at = (int)position;
            }
            int next = at + 1 < length ? at + 1 : voice.Loop ? 0 : at;
            float fraction = (float)(position - at);
            float sample = (samples[at] + (samples[next] - samples[at]) * fraction) * ShortScale * fade;
            mix[2 * frame] += sample * left;
            mix[2 * frame + 1] += sample * right;
            left += stepLeft;
            right += stepRight;
            position += rate;
            fade -= fadeStep;
            if (fade <= 0f || (!voice.Loop && position >= length)) { voice.Active = false; break; }
        }
        (voice.Left, voice.Right, voice.Fade, voice.Position) = (voice.TargetLeft, voice.TargetRight, fade, position);
    }

    static bool IsSilent(in MixVoice voice) => voice.Left == 0f && voice.Right == 0f && voice.TargetLeft == 0f && voice.TargetRight == 0f;

    // A voice turned all the way down (a room tone far away) keeps its place in the sound without being mixed.
    static void Skip(ref MixVoice voice, int frames)
    {
        voice.Position += (double)voice.Rate * frames;
        voice.Fade -= voice.FadeStep * frames;
        int length = voice.Length;
        if (voice.Loop) voice.Position -= length * Math.Floor(voice.Position / length);
        else if (voice.Position >= length) voice.Active = false;
        if (voice.Fade <= 0f) voice.Active = false;
    }
}
