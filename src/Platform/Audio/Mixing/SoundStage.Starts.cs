namespace SchoolDay.Platform.Audio.Mixing;

// How a play starts: the clip for the floor under the source, a variant and small changes of its own, a
// heavier landing at a run, and in a crowd a stagger and a voice of its own.
public sealed partial class SoundStage
{
    /// <summary>Sources closer than this that start the same clip in one frame are heard as a crowd.</summary>
    public const float CrowdDistance = 15f;

    /// <summary>The share of pitch by which a crowd's voices differ.</summary>
    public const float CrowdPitchSpread = 0.08f;

    // Steps faster than walking land heavier; at a full run, this much louder and lower.
    const float WalkingSpeed = 1.5f, RunningSpeed = 4f, RunLevel = 0.6f, RunPitch = 0.1f;

    readonly record struct CrowdStart(SoundClip Clip, Vector3 At, int Variant);

    readonly List<CrowdStart> crowd = [];

    void Start(SourceVoice state, SoundSource source)
    {
        var position = source.Transform.Position;
        var asked = source.Clip!;
        var clip = asked.OnSurface(soundscape.FloorAt(position));
        int earlier = CrowdBefore(asked, position, out int firstVariant);
        int variant = earlier > 0 ? firstVariant + earlier : NewVariant(clip, state.LastVariant);
        state.Level = random.Around(clip.VolumeVariation);
        state.Pitch = random.Around(clip.PitchVariation) * (earlier > 0 ? random.Around(CrowdPitchSpread) : 1f);
        if (asked.Surfaces.Length > 0) Land(state);
        float delay = earlier > 0 ? Stagger(earlier) : 0f;
        Mixer.Release(state.Voice, FadeOf(source));
        state.Voice = Mixer.Start(clip.Render(variant), source.Loop, delay, loopLength: (int)MathF.Round(clip.Length * Mixer.SampleRate));
        state.LastVariant = variant;
        crowd.Add(new CrowdStart(asked, position, variant));
    }

    // Another variant than the last one of this source, so two steps in a row never sound the same.
    int NewVariant(SoundClip clip, int last)
    {
        if (clip.Variants < 2) return 0;
        int variant = random.Below(clip.Variants - 1);
        return variant >= last % clip.Variants ? variant + 1 : variant;
    }

    int CrowdBefore(SoundClip clip, Vector3 at, out int firstVariant)
    {
        int count = 0;
        firstVariant = 0;
        foreach (var start in crowd)
        {
            if (!ReferenceEquals(start.Clip, clip) || Vector3.Distance(start.At, at) >= CrowdDistance) continue;
            if (count++ == 0) firstVariant = start.Variant;
        }
        return count;
    }

    // Each later voice of a crowd comes a few tens of milliseconds after the one before it.
    float Stagger(int earlier)
    {
        float delay = 0f;
        for (int i = 0; i < earlier; i++) delay += random.Between(0.02f, 0.05f);
        return delay;
    }

    void Land(SourceVoice state)
    {
        float run = Math.Clamp((state.Speed - WalkingSpeed) / (RunningSpeed - WalkingSpeed), 0f, 1f);
        state.Level *= 1f + RunLevel * run;
        state.Pitch *= 1f - RunPitch * run;
    }
}
