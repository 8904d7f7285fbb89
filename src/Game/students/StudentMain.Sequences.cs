/*
 * Times a student's two delayed moves: leaving the locker four seconds after a sequence starts
 * there, and fleeing from a body, first frozen in fright and then running to GoHomeobj.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Audio;

namespace SchoolDay.Game.Students;

public sealed partial class StudentMain
{
    IEnumerator<Wait> Armario()
    {
        yield return Wait.Seconds(4f);
        GoTo(Waypoints[1]);
        // Also ends the Armario sequences started on later frames, and a flight under way.
        StopAllSequences();
    }

    IEnumerator<Wait> GoHome()
    {
        if (ActiveDetect)
        {
            StopAllSequences();
            yield break;
        }
        // Not reset anywhere, so the schedule ends here and no clock rule can redirect the flight.
        isGoHome = true;
        Talk.Enabled = false;
        yield return Wait.Seconds(0.1f);

        SceneObject.Get<SoundSource>()!.Play();
        Speed(0);
        _anim.Set(AnimationParameters.Assustado, true);
        yield return Wait.Seconds(5f);

        GoTo(GoHomeobj);
        Speed(4);
        _anim.Set(AnimationParameters.Assustado, false);
        ActiveDetect = true;
    }
}
