using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Combat;

/// <summary>
/// On the heavy object: the player picks it up, carries it in front of her and drops it. Dropped near the
/// marked spot it falls from a set point while a second camera shows the fall. A dropped object is tagged
/// "Dropdown" until its first contact, which is what lets it kill a student it lands on.
/// </summary>
public sealed class TakeObj : ScriptComponent
{
    /// <summary>Both the pick-up range and the radius of the drop spot.</summary>
    const float Reach = 1.5f;

    public SceneObject Cubo = null!;
    [Optional] public SceneObject Player = null!;
    public SceneObject InteractButton = null!;
    public SceneObject DropButton = null!;
    public Transform PosCarry = null!;
    public bool ButtonActive;
    public bool IsEquip;
    public bool PesoActive;
    public SceneObject[] CamerasMethods = [];
    public SceneObject Canva_Hud = null!;
    public Transform PesoSakuraPos = null!;
    public Transform PesoPos = null!;

    protected override void BeforeFirstFrame() => Player = FindByTag(Tags.Player)!;

    protected override void OnFrame()
    {
        if (IsEquip) CarryAndDrop();
        float reach = Vector3.Distance(Cubo.Position, Player.Position);
        if (reach < Reach && !IsEquip) OfferAndPickUp();
        if (reach > Reach && ButtonActive)
        {
            OnScreenButton.Show(InteractButton, false);
            ButtonActive = false;
        }
    }

    // The staged drop only happens at the marked spot; exactly at its edge a press does nothing.
    void CarryAndDrop()
    {
        OnScreenButton.Show(DropButton, true);
        if (!PesoActive) return;
        Cubo.Position = PosCarry.Position;
        bool drop = Input.ButtonPressed(InputNames.Drop);
        float fromSpot = Vector3.Distance(SceneObject.Position, PesoSakuraPos.Position);
        if (drop && fromSpot > Reach) PlainDrop();
        if (drop && fromSpot < Reach) StagedDrop();
    }

    void PlainDrop()
    {
        Cubo.Tag = Tags.Dropdown;
        Release();
        EndCarrying();
    }

    void StagedDrop()
    {
        Cubo.Tag = Tags.Dropdown;
        StartSequence(PesoMethodIE());
        Release();
        Cubo.Position = PesoPos.Position;
        EndCarrying();
    }

    void EndCarrying()
    {
        OnScreenButton.Show(DropButton, false);
        IsEquip = false;
        PesoActive = false;
    }

    // The interact button stays on through the pick-up: it goes off only when the object is out of reach.
    void OfferAndPickUp()
    {
        OnScreenButton.Show(InteractButton, true);
        ButtonActive = true;
        if (!Input.ButtonPressed(InputNames.Interact)) return;
        PesoActive = true;
        Player.Get<AnimationStateMachine>()!.Set(AnimationParameters.Carry, true);
        SetPhysics(false);
        OnScreenButton.Show(DropButton, true);
        IsEquip = true;
    }

    void Release()
    {
        Player.Get<AnimationStateMachine>()!.Set(AnimationParameters.Carry, false);
        SetPhysics(true);
    }

    void SetPhysics(bool on)
    {
        Cubo.Get<NavigationObstacle>()!.Enabled = on;
        Cubo.Get<RigidBody>()!.UseGravity = on;
        Cubo.Get<BoxCollider>()!.Enabled = on;
    }

    // The student's handler hears the contact first (the body reports last), so it still reads "Dropdown".
    protected override void OnCollisionBegin(Collision collision) => Cubo.Tag = Tags.Untagged;

    IEnumerator<Wait> PesoMethodIE()
    {
        CamerasMethods[0].SetActive(false);
        CamerasMethods[1].SetActive(true);
        Canva_Hud.SetActive(false);
        yield return Wait.Seconds(2f);
        Canva_Hud.SetActive(true);
        CamerasMethods[0].SetActive(true);
        CamerasMethods[1].SetActive(false);
    }
}
