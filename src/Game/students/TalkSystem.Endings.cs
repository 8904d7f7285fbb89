using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Students;

// The three ways a talk ends, and the closing that each of them starts.
public sealed partial class TalkSystem
{
    void Greet()
    {
        StopAllSequences();
        PlayerAnimator.Set(AnimationParameters.Greet, true);
        StudentAnimator.Set(AnimationParameters.Greet, true);
        Manager.isInteracting = false;
        ShowLine(Hi);
        Sakura.Get<Reputation>()!.Reputationfloat += 5;
        HiQuit = true;
        EndTalk();
    }

    void Farewell()
    {
        StopAllSequences();
        Manager.isInteracting = false;
        ShowLine(Bye);
        EndTalk();
    }

    void EndTalk()
    {
        StartSequence(WaitRemove());
        if (!App.IsMobile) FreeCursor(false);
        isTalking = false;
        isChat = false;
    }

    // Left alone, the student leaves; the cursor stays free, unlike after a greeting or a farewell.
    IEnumerator<Wait> ByeStudent()
    {
        yield return Wait.Seconds(10f);
        Manager.isInteracting = false;
        ShowLine(Leaving);
        isTalking = false;
        isChat = false;
        StartSequence(WaitRemove());
    }

    IEnumerator<Wait> WaitRemove()
    {
        yield return Wait.Seconds(1.5f);
        PlayerAnimator.Set(AnimationParameters.Greet, false);
        StudentAnimator.Set(AnimationParameters.Greet, false);
        StudentAgent.Speed = 1;
        JoystickMove.SetActive(true);
        PlayerControls.Enabled = true;
        Hudtalk.SetActive(false);
        yield return Wait.Seconds(2f);
        ShowLine("");
    }
}
