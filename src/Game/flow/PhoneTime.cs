/*
 * Toggles the phone on the Cell button or left Control, moving the animator flag, the time scale,
 * the clock's minute length and the phone object together. isActive alone decides which way the
 * next press goes, so PutAway and TakeOut must mirror each other.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Input;

namespace SchoolDay.Game.Flow;

/// <summary>The phone: while it is out, game time runs twice as fast and a clock minute needs half of it.</summary>
[NeedsComponent(typeof(AnimationStateMachine))]
public sealed class PhoneTime : ScriptComponent
{
    public SceneObject TimeClock = null!;
    public SceneObject CellObj = null!;
    AnimationStateMachine _anim = null!;
    public bool isActive;

    protected override void BeforeFirstFrame() => _anim = SceneObject.Get<AnimationStateMachine>()!;

    protected override void OnFrame()
    {
        if (!Input.ButtonPressed(InputNames.Cell) && !Input.KeyPressed(Key.LeftControl)) return;
        if (isActive) PutAway();
        else TakeOut();
    }

    void PutAway()
    {
        _anim.Set(AnimationParameters.Cell, false);
        Time.Scale = 1.0f;
        TimeClock.Get<TimeNow>()!.SecondsInMin = 15.0f;
        CellObj.SetActive(false);
        isActive = false;
    }

    void TakeOut()
    {
        _anim.Set(AnimationParameters.Cell, true);
        Time.Scale = 2.0f;
        // TimeNow compares this every frame, so the minute already running shortens too: one 8
        // seconds old ends at the clock's next frame.
        TimeClock.Get<TimeNow>()!.SecondsInMin = 7.5f;
        CellObj.SetActive(true);
        isActive = true;
    }
}
