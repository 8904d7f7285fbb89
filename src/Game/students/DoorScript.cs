/*
 * Each frame the player's distance decides whether the interact button is offered and whether a
 * press flips the door's state, which is then passed to its animation machine.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Students;

/// <summary>A door that opens and closes on "Interact" while the player is within reach, through its own "open" bool.</summary>
[NeedsComponent(typeof(AnimationStateMachine))]
public sealed class DoorScript : ScriptComponent
{
    [Optional] public SceneObject Sakura = null!;
    [Optional] public SceneObject Button = null!;
    public float Distance;
    bool buttonisenabled;
    public bool isOpen;

    protected override void BeforeFirstFrame()
    {
        Sakura = FindByTag(Tags.Player)!;
        Button = FindByTag(Tags.Equipbutton)!;
    }

    protected override void OnFrame()
    {
        float distance = Vector3.Distance(Sakura.Position, Transform.Position);
        if (distance < Distance)
        {
            buttonisenabled = true;
            OnScreenButton.Show(Button, true);
            if (Input.ButtonPressed(InputNames.Interact)) Toggle();
        }
        // Only the door that showed the button hides it, once, so a distant door does not hide it
        // every frame. At exactly Distance neither branch runs and the button stays as it was.
        if (distance > Distance && buttonisenabled)
        {
            OnScreenButton.Show(Button, false);
            buttonisenabled = false;
        }
    }

    void Toggle()
    {
        // Flipped before it is sent, so the machine receives the new state: from false, the first
        // press sends true.
        isOpen = !isOpen;
        SceneObject.Get<AnimationStateMachine>()!.Set(AnimationParameters.Open, isOpen);
    }
}
