using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Combat;

/// <summary>
/// On each student: while on, watches the student's side of a frontal kill clip and shows that student's
/// blood objects at the moments of the blows. It switches itself off at its first frame; the kill sequence
/// switches it on when the clips begin. Stealth clips are not watched.
/// </summary>
[NeedsComponent(typeof(ClipPlayer))]
public sealed partial class Gore : ScriptComponent
{
    // The watched clips in the order of the sequences in Blood: each weapon's high, medium and low kill.
    static readonly string[] Clips =
    [
        KillClips.Name(KillClips.Bat, KillClips.High, KillClips.StudentSide),
        KillClips.Name(KillClips.Bat, KillClips.Med, KillClips.StudentSide),
        KillClips.Name(KillClips.Bat, KillClips.Low, KillClips.StudentSide),
        KillClips.Name(KillClips.Knife, KillClips.High, KillClips.StudentSide),
        KillClips.Name(KillClips.Knife, KillClips.Med, KillClips.StudentSide),
        KillClips.Name(KillClips.Knife, KillClips.Low, KillClips.StudentSide),
        KillClips.Name(KillClips.Katana, KillClips.High, KillClips.StudentSide),
        KillClips.Name(KillClips.Katana, KillClips.Med, KillClips.StudentSide),
        KillClips.Name(KillClips.Katana, KillClips.Low, KillClips.StudentSide),
    ];

    ClipPlayer _animation = null!;
    public SceneObject[] BloodBatHigh = [];
    public SceneObject[] BloodBatMedium = [];
    public SceneObject[] BloodBatLow = [];
    public SceneObject[] BloodKnifeHigh = [];
    public SceneObject[] BloodKnifeMedium = [];
    public SceneObject[] BloodKnifeLow = [];
    public SceneObject[] BloodKatanaHigh = [];
    public SceneObject[] BloodKatanaMedium = [];
    public SceneObject[] BloodKatanaLow = [];
    public static bool GisActive = true;

    // Blood once shown stays shown: of sequences started in every frame of a clip only the first would
    // decide anything, a later one showing the same blood later. So one runs per clip, and another starts
    // only after it has ended, while the clip still plays.
    readonly Sequence?[] watching = new Sequence?[Clips.Length];

    protected override void BeforeFirstFrame()
    {
        Enabled = false;
        _animation = SceneObject.Get<ClipPlayer>()!;
    }

    protected override void OnFrame()
    {
        if (!GisActive) return;
        for (int i = 0; i < Clips.Length; i++)
            if (_animation.IsPlayingClip(Clips[i]) && watching[i] is not { IsFinished: false })
                watching[i] = StartSequence(Blood(i));
    }

    IEnumerator<Wait> Blood(int index) => index switch
    {
        0 => BatHigh(),
        1 => BatMed(),
        2 => BatLow(),
        3 => KnifeHigh(),
        4 => KnifeMed(),
        5 => KnifeLow(),
        6 => KatanaHigh(),
        7 => KatanaMed(),
        _ => KatanaLow(),
    };
}
