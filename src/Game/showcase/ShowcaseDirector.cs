using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Showcase;

/// <summary>
/// Keeps the showcase scene moving; it exists only to show off the drawing. It swaps the skies every
/// <see cref="SkySeconds"/>, replays every kill pair a moment after its clips end, bends the sanity
/// figures by the sanity layers, and steps through the views (V) and the skies (K) on a key or a button.
/// </summary>
public sealed class ShowcaseDirector : ScriptComponent
{
    const int BodyLayer = 4, HeadLayer = 5;

    public SkyMaterial[] Skies = [];
    public float SkySeconds = 6f;

    /// <summary>Side A of each pair, playing <see cref="Clips"/>; the victim at the same index plays the "B" clip.</summary>
    public ClipPlayer[] Attackers = [];
    public ClipPlayer[] Victims = [];
    public string[] Clips = [];

    /// <summary>Seconds a finished pair holds its last pose (the victim lying) before it plays again.</summary>
    public float ReplayPause = 1f;

    public AnimationStateMachine[] SanityFigures = [];
    public float SanityBody = 0.45f;
    public float SanityHead = 0.8f;

    /// <summary>The cameras the views step through, the first one on at the start.</summary>
    public Camera[] Views = [];

    string[] victimClips = [];
    float[] pausedFor = [];
    int pairs;
    float skyClock;
    int sky;
    int view;

    protected override void BeforeFirstFrame()
    {
        pairs = Math.Min(Clips.Length, Math.Min(Attackers.Length, Victims.Length));
        victimClips = new string[pairs];
        pausedFor = new float[pairs];
        for (int i = 0; i < pairs; i++)
        {
            victimClips[i] = VictimClip(Clips[i]);
            Replay(i);
        }
        foreach (var figure in SanityFigures)
        {
            figure.SetLayerWeight(BodyLayer, SanityBody);
            figure.SetLayerWeight(HeadLayer, SanityHead);
        }
        ShowSky();
        ShowView();
    }

    protected override void OnFrame()
    {
        skyClock += Time.Delta;
        if (SkySeconds > 0f && skyClock >= SkySeconds) NextSky();
        for (int i = 0; i < pairs; i++) ReplayWhenEnded(i);
        if (Input.KeyPressed(Key.V)) NextView();
        if (Input.KeyPressed(Key.K)) NextSky();
    }

    /// <summary>The next sky at once; the timer starts again from it.</summary>
    public void NextSky()
    {
        if (Skies.Length > 0) sky = (sky + 1) % Skies.Length;
        skyClock = 0f;
        ShowSky();
    }

    public void NextView()
    {
        if (Views.Length > 0) view = (view + 1) % Views.Length;
        ShowView();
    }

    void ReplayWhenEnded(int pair)
    {
        if (Attackers[pair].IsPlaying) return;
        pausedFor[pair] += Time.Delta;
        if (pausedFor[pair] >= ReplayPause) Replay(pair);
    }

    void Replay(int pair)
    {
        pausedFor[pair] = 0f;
        Attackers[pair].Play(Clips[pair]);
        Victims[pair].Play(victimClips[pair]);
    }

    void ShowSky()
    {
        if (Skies.Length > 0) Rendering.Sky = Skies[sky];
    }

    void ShowView()
    {
        for (int i = 0; i < Views.Length; i++) Views[i].Enabled = i == view;
    }

    // "f02_batMedSanityA_00" -> "f02_batMedSanityB_00": the side letter is the last capital A of the name.
    static string VictimClip(string attackerClip)
    {
        int side = attackerClip.LastIndexOf(KillClips.PlayerSide);
        return side < 0 ? attackerClip : attackerClip[..side] + KillClips.StudentSide + attackerClip[(side + 1)..];
    }
}
