using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Combat;

/// <summary>
/// On the player: offers the bat, knife and katana lying in the level, holds one at a time and drops it
/// again. A held weapon exists twice: its world object rides hidden at the hand, so a drop lets it fall from
/// there, and its hand object shows it in her grip.
/// </summary>
public sealed class WeaponManager : ScriptComponent
{
    public SceneObject Sakura = null!;
    public SceneObject InteractButton = null!;
    public SceneObject DropButton = null!;
    public SceneObject WeaponPosition = null!;
    public SceneObject Bat = null!;
    public SceneObject BatHand = null!;
    public SceneObject Knife = null!;
    public SceneObject KnifeHand = null!;
    public SceneObject Katana = null!;
    public SceneObject KatanaHand = null!;
    public bool isEquip;
    public bool isInteractBat;
    public bool isInteractKnife;
    public bool isInteractKatana;
    public float Distance;

    protected override void OnFrame()
    {
        var animator = Sakura.Get<AnimationStateMachine>()!;
        animator.Set(AnimationParameters.Hold, isEquip);
        OfferAndPickUp(Bat, BatHand, ref isInteractBat);
        OfferAndPickUp(Knife, KnifeHand, ref isInteractKnife);
        OfferAndPickUp(Katana, KatanaHand, ref isInteractKatana);
        if (!isEquip) return;
        bool killPlaying = Sakura.Get<ClipPlayer>()!.IsPlaying;
        bool carrying = animator.Bool(AnimationParameters.Carry);
        HoldWeapon(Bat, BatHand, killPlaying, carrying);
        HoldWeapon(Knife, KnifeHand, killPlaying, carrying: false);
        HoldWeapon(Katana, KatanaHand, killPlaying, carrying);
    }

    void OfferAndPickUp(SceneObject world, SceneObject hand, ref bool offered)
    {
        if (Vector3.Distance(Sakura.Position, world.Position) < Distance && !isEquip)
        {
            offered = true;
            OnScreenButton.Show(InteractButton, true);
            if (Input.ButtonPressed(InputNames.Interact)) PickUp(world, hand, ref offered);
        }
        if (Vector3.Distance(Sakura.Position, world.Position) > Distance && offered)
        {
            OnScreenButton.Show(InteractButton, false);
            offered = false;
        }
    }

    void PickUp(SceneObject world, SceneObject hand, ref bool offered)
    {
        SetLoose(world, false);
        hand.SetActive(true);
        OnScreenButton.Show(InteractButton, false);
        OnScreenButton.Show(DropButton, true);
        offered = false;
        isEquip = true;
    }

    // The knife has no carry rule: only a bat or katana is let go when she starts carrying.
    void HoldWeapon(SceneObject world, SceneObject hand, bool killPlaying, bool carrying)
    {
        if (!hand.ActiveInHierarchy) return;
        world.Position = WeaponPosition.Position;
        if (Input.ButtonPressed(InputNames.Drop) && !killPlaying) Drop(world, hand);
        if (carrying && !killPlaying) Drop(world, hand);
    }

    void Drop(SceneObject world, SceneObject hand)
    {
        SetLoose(world, true);
        hand.SetActive(false);
        OnScreenButton.Show(DropButton, false);
        isEquip = false;
    }

    static void SetLoose(SceneObject world, bool loose)
    {
        world.Get<RigidBody>()!.UseGravity = loose;
        world.Get<CapsuleCollider>()!.Enabled = loose;
        world.Get<MeshRenderer>()!.Enabled = loose;
    }
}
