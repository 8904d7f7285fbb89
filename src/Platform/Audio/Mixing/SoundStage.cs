using SchoolDay.Platform.Audio.Ambience;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Audio.Mixing;

/// <summary>
/// Turns what the world's sound sources do into the mixer's voices, once a frame after the world has stepped:
/// a source's new play starts its clip (on the floor under it, varied, staggered in a crowd), a source that
/// is stopped fades out, and every voice is placed from the camera. It also plays the scene's soundscape.
/// The platform's logical clock decides what plays; the stage only decides how it sounds.
/// </summary>
public sealed partial class SoundStage
{
    // A music source that changes track fades, rather than cutting, over this long.
    const float MusicFade = 0.08f;

    readonly Dictionary<SoundSource, SourceVoice> sources = [];
    readonly List<SoundSource> departed = [];
    readonly SoundscapePlayer soundscape = new();
    StageRandom random = new(0x51A6E5u);
    Listener listener = Listener.Nowhere;
    long frame;

    public SoundStage(Mixer mixer) => Mixer = mixer;

    public Mixer Mixer { get; }

    public void Follow(World world)
    {
        frame++;
        listener = Listener.Of(world);
        crowd.Clear();
        var live = world.Audio.LiveSources;
        for (int i = 0; i < live.Count; i++) Follow(live[i], world);
        ReleaseDeparted();
        soundscape.Follow(world, Mixer, listener, ref random);
    }

    void Follow(SoundSource source, World world)
    {
        if (!sources.TryGetValue(source, out var state))
        {
            // A source seen for the first time has not been heard yet: its current play count is new.
            state = new SourceVoice();
            sources.Add(source, state);
        }
        state.SeenInFrame = frame;
        // Only a step lands harder for speed; other sources need not be followed about.
        if (source.Clip is { Surfaces.Length: > 0 }) TrackSpeed(state, source, world.Time.Delta);
        if (source.IsPlaying && source.PlayCount != state.PlayCount) Start(state, source);
        else if (!source.HasStarted) Mixer.Release(state.Voice, FadeOf(source));
        state.PlayCount = source.PlayCount;
        Steer(state, source, world.Audio.MasterVolume);
    }

    void Steer(SourceVoice state, SoundSource source, float masterVolume)
    {
        if (!Mixer.IsSounding(state.Voice)) return;
        if (source.Pitch > 0f) state.LastRate = source.Pitch;
        float volume = source.Volume * masterVolume * state.Level;
        var (left, right) = source.Music ? (1f, 1f) : Placement.Gains(listener, source.Transform.Position);
        Mixer.Steer(state.Voice, volume * left, volume * right, state.LastRate * state.Pitch);
    }

    static float FadeOf(SoundSource source) => source.Music ? MusicFade : 0f;

    void TrackSpeed(SourceVoice state, SoundSource source, float delta)
    {
        var position = source.Transform.Position;
        if (state.Placed && delta > 0f)
            state.Speed += (Vector3.Distance(position, state.LastPosition) / delta - state.Speed) * 0.3f;
        state.LastPosition = position;
        state.Placed = true;
    }

    void ReleaseDeparted()
    {
        foreach (var (source, state) in sources)
            if (state.SeenInFrame != frame) departed.Add(source);
        if (departed.Count == 0) return;
        foreach (var source in departed)
        {
            Mixer.Release(sources[source].Voice, FadeOf(source));
            sources.Remove(source);
        }
        departed.Clear();
    }
}
