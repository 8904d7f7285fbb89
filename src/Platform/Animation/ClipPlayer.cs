using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Plays one named clip at a time out of its own list, on game time. The clip last played stays current
/// after it ends or after the player is switched off, so a figure can hold the clip's last pose; only
/// <see cref="Stop"/> lets go of it.
/// </summary>
/// <remarks>
/// Timing, exactly: a clip started in a frame counts from that frame's game time t (whenever in the frame
/// <see cref="Play"/> is called), and <see cref="Time"/> grows by the game delta of every later animation step
/// in which the player is live and enabled. A clip of length L therefore reports playing in every frame whose
/// game time at the end of the animation step is below t + L, less the 1e-6 s tolerance the timed sequences
/// use: a clip and a wait of the same length started in one frame end in the same frame, the clip first
/// reporting not playing in the frame in which the wait resumes, once that frame's animation step has run.
/// Between the wait's resumption and the animation step of that frame the clip still reports playing.
/// </remarks>
public sealed class ClipPlayer : Component
{
    const double Tolerance = 1e-6;

    double time;
    long startedInFrame = -1;
    bool stopped = true;

    /// <summary>The clips this player can play, by name.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>The clip last played, running or ended; none before the first play and after a stop.</summary>
    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip; a looping clip wraps, an ended one holds at its length.</summary>
    public float Time => CurrentClip is { Loop: true, Length: > 0 } clip ? (float)(time % clip.Length) : (float)time;

    /// <summary>A clip is running: started, neither ended nor stopped, and the player enabled on an active object.</summary>
    public bool IsPlaying => IsActiveAndEnabled && !stopped && CurrentClip is { } clip && (clip.Loop || time + Tolerance < clip.Length);

    public bool IsPlayingClip(string name) => IsPlaying && CurrentClip!.Name == name;

    /// <summary>Starts the named clip from its beginning; false, changing nothing, when the name is not among <see cref="Clips"/>.</summary>
    public bool Play(string name)
    {
        var clip = Find(name);
        if (clip is null) return false;
        CurrentClip = clip;
        time = 0;
        stopped = false;
        startedInFrame = World.Time.Frame;
        return true;
    }

    public void Stop()
    {
        stopped = true;
        CurrentClip = null;
        time = 0;
    }

    internal void Advance(float delta)
    {
        if (stopped || CurrentClip is not { } clip || startedInFrame == World.Time.Frame) return;
        time += delta;
        if (!clip.Loop && time > clip.Length) time = clip.Length;
    }

    AnimationClip? Find(string name)
    {
        foreach (var clip in Clips)
            if (clip.Name == name) return clip;
        return null;
    }

    protected internal override void Attach(World world) => world.Animation.Add(this);

    protected internal override void Detach(World world) => world.Animation.Remove(this);
}
