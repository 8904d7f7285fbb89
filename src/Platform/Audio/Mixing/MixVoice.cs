namespace SchoolDay.Platform.Audio.Mixing;

/// <summary>
/// One sound the mixer is playing: mono samples read at a rate (the pitch), with a gain per ear that glides
/// to its target over each block, an optional delay before it starts and a fade that ends it.
/// </summary>
internal struct MixVoice
{
    public short[] Samples;

    /// <summary>Where the voice ends, or wraps when it loops.</summary>
    public int Length;
    public double Position;
    public float Rate;
    public float Left, Right;
    public float TargetLeft, TargetRight;
    public int Delay;
    public bool Loop;
    public bool Active;
    public bool Steered;
    public int Generation;

    /// <summary>1 while sounding; falls by <see cref="FadeStep"/> a sample once released.</summary>
    public float Fade;
    public float FadeStep;

    /// <summary>How much the voice still adds to the mix, for choosing which one to give up when all are busy.</summary>
    public readonly float Weight => Delay > 0 ? float.MaxValue : MathF.Max(TargetLeft, TargetRight) * Fade;
}
