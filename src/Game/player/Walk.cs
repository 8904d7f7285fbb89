using SchoolDay.Platform.Audio;

namespace SchoolDay.Game.Player;

/// <summary>
/// Four footstep channels called from the walking clips' events. Each alternates between two clips: the
/// first when the channel has had a second of silence since its last step, the second otherwise.
/// </summary>
/// <remarks>
/// A source that is given another clip while it plays falls silent, and a step changes its channel's
/// choice at once; so a channel takes its chosen clip only while its source is silent, or every step
/// would be cut off a frame after it began. A step during a sound restarts the clip the source holds.
/// </remarks>
public sealed class Walk : ScriptComponent
{
    public SoundClip WalkS1 = null!;
    public SoundClip WalkS2 = null!;
    public SoundClip WalkS3 = null!;
    public SoundClip WalkS4 = null!;
    public SoundClip WalkS5 = null!;
    public SoundClip WalkS6 = null!;
    public SoundClip WalkS7 = null!;
    public SoundClip WalkS8 = null!;
    public SoundSource WalkSound = null!;
    public SoundSource WalkSound1 = null!;
    public SoundSource WalkSound2 = null!;
    public SoundSource WalkSound3 = null!;
    bool W;
    bool W1;
    bool W2;
    bool W3;

    protected override void OnFrame()
    {
        HoldClip(WalkSound, W ? WalkS1 : WalkS2);
        HoldClip(WalkSound1, W1 ? WalkS3 : WalkS4);
        HoldClip(WalkSound2, W2 ? WalkS5 : WalkS6);
        HoldClip(WalkSound3, W3 ? WalkS7 : WalkS8);
    }

    static void HoldClip(SoundSource source, SoundClip clip)
    {
        if (!source.IsPlaying) source.Clip = clip;
    }

    public void WalkS()
    {
        WalkSound.Play();
        StartSequence(Wait1());
        W = false;
    }

    public void Walk1()
    {
        WalkSound1.Play();
        StartSequence(Wait2());
        W1 = false;
    }

    public void Walk2()
    {
        WalkSound2.Play();
        StartSequence(Wait3());
        W2 = false;
    }

    public void Walk3()
    {
        WalkSound3.Play();
        StartSequence(Wait4());
        W3 = false;
    }

    IEnumerator<Wait> Wait1()
    {
        yield return Wait.Seconds(1f);
        if (!WalkSound.IsPlaying && !W) W = true;
    }

    IEnumerator<Wait> Wait2()
    {
        yield return Wait.Seconds(1f);
        if (!WalkSound1.IsPlaying && !W1) W1 = true;
    }

    IEnumerator<Wait> Wait3()
    {
        yield return Wait.Seconds(1f);
        if (!WalkSound2.IsPlaying && !W2) W2 = true;
    }

    IEnumerator<Wait> Wait4()
    {
        yield return Wait.Seconds(1f);
        if (!WalkSound3.IsPlaying && !W3) W3 = true;
    }
}
