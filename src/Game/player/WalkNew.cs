using SchoolDay.Platform.Audio;
using StepWait = SchoolDay.Platform.Sequences.Wait;

namespace SchoolDay.Game.Player;

/// <summary>
/// One footstep channel that plays a clip drawn at random for every step, the draw made 0.2 s after the
/// step before; WalkS1 and WalkS5 come up twice as often as the others.
/// </summary>
/// <remarks>
/// A source that is given another clip while it plays falls silent, and the draw lands while a step still
/// sounds; so the source takes the drawn clip only while silent, and a step hands it the drawn clip just
/// before playing. Each step thus plays the clip the draw chose and is heard to its end.
/// </remarks>
public sealed class WalkNew : ScriptComponent
{
    public SoundClip WalkS1 = null!;
    public SoundClip WalkS3 = null!;
    public SoundClip WalkS4 = null!;
    public SoundClip WalkS5 = null!;
    public SoundClip WalkS6 = null!;
    public SoundClip WalkS7 = null!;
    public SoundSource WalkSound = null!;
    public int WalkInt = 1;

    SoundClip chosen = null!;

    protected override void BeforeFirstFrame()
    {
        chosen = WalkS1;
        WalkSound.Clip = chosen;
    }

    // A selector outside 1 to 8 keeps the clip chosen before.
    protected override void OnFrame()
    {
        chosen = ClipFor(WalkInt) ?? chosen;
        if (!WalkSound.IsPlaying) WalkSound.Clip = chosen;
    }

    public void Walk()
    {
        WalkSound.Clip = chosen;
        WalkSound.Play();
        StartSequence(Wait());
    }

    IEnumerator<StepWait> Wait()
    {
        yield return StepWait.Seconds(0.2f);
        WalkInt = Random.Range(1, 9);
    }

    SoundClip? ClipFor(int walkInt) => walkInt switch
    {
        1 or 2 => WalkS1,
        3 => WalkS3,
        4 => WalkS4,
        5 or 8 => WalkS5,
        6 => WalkS6,
        7 => WalkS7,
        _ => null,
    };
}
