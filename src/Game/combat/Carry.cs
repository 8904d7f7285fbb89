using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Combat;

/// <summary>
/// On each student: once it is dead, the player can pick the body up, carry it beside her walking or
/// running, and drop it again. The ragdoll's colliders are off while carried; after a drop the carried pose
/// lasts 0.3 s more, and then the hips come back to the body's own place.
/// </summary>
[NeedsComponent(typeof(AnimationStateMachine))]
public sealed class Carry : ScriptComponent
{
    const float GroundSearch = 6f;
    // A body let go of comes down this far from the player, clear of her feet and her collider, and keeps
    // this far from a wall in between.
    const float DropReach = 0.8f;
    const float WallClearance = 0.3f;

    public SceneObject _Estudante = null!;
    public SceneObject Hips = null!;
    [Optional] public Collider[] _rag = [];
    [Optional] public RigidBody[] _rigids = [];
    public SceneObject Player = null!;
    public SceneObject CarryPos = null!;
    public SceneObject CarryPosRun = null!;
    public SceneObject CarryLook = null!;
    public SceneObject CarryLookRun = null!;
    public SceneObject CarryButton = null!;
    public SceneObject CarryDropButton = null!;
    AnimationStateMachine _EstudanteAnim = null!;
    bool isCarrying;
    bool ButtonActive;
    // Raised at a pick-up and lowered by the next carrying step; nothing reads it.
#pragma warning disable CS0414
    bool isWait;
#pragma warning restore CS0414
    public float Distance;

    protected override void BeforeFirstFrame()
    {
        _EstudanteAnim = SceneObject.Get<AnimationStateMachine>()!;
        var colliders = new List<Collider>();
        SceneObject.CollectInDescendants(colliders, includeInactive: true);
        _rag = [.. colliders];
        var bodies = new List<RigidBody>();
        SceneObject.CollectInDescendants(bodies);
        _rigids = [.. bodies];
        DoRagdoll(true);
        RigidContinous();
    }

    protected override void OnFrame()
    {
        OfferAndPickUp();
        if (ButtonActive && HipsDistance() > Distance)
        {
            OnScreenButton.Show(CarryButton, false);
            ButtonActive = false;
        }
        if (isCarrying) CarryBody();
    }

    void OfferAndPickUp()
    {
        var playerAnim = Player.Get<AnimationStateMachine>()!;
        if (_Estudante.Tag != Tags.Dead || Player.Get<ClipPlayer>()!.IsPlaying || playerAnim.Bool(AnimationParameters.Carry)
            || Crouching() || !(HipsDistance() < Distance)) return;
        ButtonActive = true;
        OnScreenButton.Show(CarryButton, true);
        if (!Input.ButtonPressed(InputNames.Carry)) return;
        DoRagdoll(false);
        isWait = true;
        isCarrying = true;
    }

    void CarryBody()
    {
        _EstudanteAnim.Enabled = true;
        _EstudanteAnim.Set(AnimationParameters.Carry, true);
        Player.Get<AnimationStateMachine>()!.Set(AnimationParameters.Carry, true);
        bool running = Player.Get<AnimationStateMachine>()!.Bool(AnimationParameters.Run);
        _Estudante.Position = (running ? CarryPosRun : CarryPos).Position;
        _Estudante.Transform.FaceFlat((running ? CarryLookRun : CarryLook).Position);
        isWait = false;
        OnScreenButton.Show(CarryButton, false);
        OnScreenButton.Show(CarryDropButton, true);
        // Held, not pressed: holding the drop button while pressing "Carry" picks up and drops in one frame.
        if (Input.ButtonHeld(InputNames.CarryDrop) || Crouching())
        {
            Log.Write("Ok");
            DoRagdoll(true);
            StartSequence(WaitHips());
        }
    }

    IEnumerator<Wait> WaitHips()
    {
        isCarrying = false;
        LayOnGround();
        yield return Wait.Seconds(0.3f);
        _EstudanteAnim.Enabled = false;
        _EstudanteAnim.Set(AnimationParameters.Carry, false);
        Player.Get<AnimationStateMachine>()!.Set(AnimationParameters.Carry, false);
        OnScreenButton.Show(CarryDropButton, false);
        Hips.Position = SceneObject.Position;
    }

    // A body let go of is held at the height it was carried at; nothing else brings it down, so it would
    // hang in the air. It comes down on the level's ground beside her, out of her way (where she holds it is
    // just in front of her feet), short of any wall in between. With no ground below, it stays where it was.
    void LayOnGround()
    {
        var from = Beside(_Estudante.Position) + Vector3.UnitY * 0.5f;
        if (World.Physics.CastStatics(from, from - Vector3.UnitY * GroundSearch, out float distance))
            _Estudante.Position = from - Vector3.UnitY * distance;
    }

    Vector3 Beside(Vector3 held)
    {
        var player = Player.Position;
        var away = new Vector3(held.X - player.X, 0f, held.Z - player.Z);
        float reach = away.Length();
        if (reach < 1e-3f) return held;
        away /= reach;
        var start = new Vector3(player.X, held.Y, player.Z);
        float room = World.Physics.CastStatics(start, start + away * (DropReach + WallClearance), out float wall)
            ? Math.Min(wall - WallClearance, DropReach) : DropReach;
        return start + away * Math.Max(reach, room);
    }

    public void DoRagdoll(bool isRigidbody)
    {
        foreach (var collider in _rag) collider.Enabled = isRigidbody;
    }

    public void RigidContinous()
    {
        foreach (var body in _rigids) body.Detection = CollisionDetection.Continuous;
    }

    bool Crouching() => Player.Get<PlayerController>()!.isCrouch;

    float HipsDistance() => Vector3.Distance(Player.Position, Hips.Position);
}
