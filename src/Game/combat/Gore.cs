using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;

namespace SchoolDay.Game.Combat;

/// <summary>
/// On each student: while on, watches the student's side of a frontal kill clip and shows that student's
/// blood objects at the moments of the blows. It switches itself off at its first frame; the kill sequence
/// switches it on when the clips begin. Stealth clips are not watched.
/// </summary>
public sealed partial class Gore : ScriptComponent
{
    static readonly string BatHighClip = KillClips.Name(KillClips.Bat, KillClips.High, KillClips.StudentSide);
    static readonly string BatMedClip = KillClips.Name(KillClips.Bat, KillClips.Med, KillClips.StudentSide);
    static readonly string BatLowClip = KillClips.Name(KillClips.Bat, KillClips.Low, KillClips.StudentSide);
    static readonly string KnifeHighClip = KillClips.Name(KillClips.Knife, KillClips.High, KillClips.StudentSide);
    static readonly string KnifeMedClip = KillClips.Name(KillClips.Knife, KillClips.Med, KillClips.StudentSide);
    static readonly string KnifeLowClip = KillClips.Name(KillClips.Knife, KillClips.Low, KillClips.StudentSide);
    static readonly string KatanaHighClip = KillClips.Name(KillClips.Katana, KillClips.High, KillClips.StudentSide);
    static readonly string KatanaMedClip = KillClips.Name(KillClips.Katana, KillClips.Med, KillClips.StudentSide);
    static readonly string KatanaLowClip = KillClips.Name(KillClips.Katana, KillClips.Low, KillClips.StudentSide);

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

    protected override void BeforeFirstFrame()
    {
        Enabled = false;
        _animation = SceneObject.Get<ClipPlayer>()!;
    }

    // A sequence starts in every frame its clip plays. Blood once shown stays shown, so the first start
    // decides the moment and the later ones change nothing.
    protected override void OnFrame()
    {
        if (!GisActive) return;
        if (_animation.IsPlayingClip(BatHighClip)) StartSequence(BatHigh());
        if (_animation.IsPlayingClip(BatMedClip)) StartSequence(BatMed());
        if (_animation.IsPlayingClip(BatLowClip)) StartSequence(BatLow());
        if (_animation.IsPlayingClip(KnifeHighClip)) StartSequence(KnifeHigh());
        if (_animation.IsPlayingClip(KnifeMedClip)) StartSequence(KnifeMed());
        if (_animation.IsPlayingClip(KnifeLowClip)) StartSequence(KnifeLow());
        if (_animation.IsPlayingClip(KatanaHighClip)) StartSequence(KatanaHigh());
        if (_animation.IsPlayingClip(KatanaMedClip)) StartSequence(KatanaMed());
        if (_animation.IsPlayingClip(KatanaLowClip)) StartSequence(KatanaLow());
    }
}
