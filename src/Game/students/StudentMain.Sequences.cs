using SchoolDay.Game.Core;
using SchoolDay.Platform.Audio;

namespace SchoolDay.Game.Students;

public sealed partial class StudentMain
{
    IEnumerator<Wait> Armario()
    {
        yield return Wait.Seconds(4f);
        // A student who has seen a body has left her schedule: her flight must not be cut short here.
        if (isGoHome) yield break;
        GoTo(Waypoints[1]);
        // Also ends the Armario sequences started on later frames.
        StopAllSequences();
    }

    IEnumerator<Wait> GoHome()
    {
        if (ActiveDetect)
        {
            StopAllSequences();
            yield break;
        }
        isGoHome = true;
        Talk.Enabled = false;
        yield return Wait.Seconds(0.1f);

        SceneObject.Get<SoundSource>()!.Play();
        Speed(0);
        _anim.Set(AnimationParameters.Assustado, true);
        yield return Wait.Seconds(5f);

        GoTo(GoHomeobj!);
        Speed(4);
        _anim.Set(AnimationParameters.Assustado, false);
        ActiveDetect = true;
    }
}
