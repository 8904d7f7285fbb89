using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;

namespace SchoolDay.Game.Flow;

// The timed parts of the cutscene: the player's turn, the look to the right, and the ending.
public sealed partial class OneCutscene
{
    IEnumerator<Wait> FirstWait()
    {
        yield return Wait.Seconds(4f);
        ButtonsPlayer.SetActive(true);
        if (State != 3) _textDialog.Text = "";
        WhoIsDialog.Text = PlayerName;
        OptionsObj.SetActive(true);
        if (State == 0) SetCaptions(State0Captions);
        if (State == 1) SetCaptions(State1Captions);
        if (State == 2) StartSequence(CameraMove1());
        if (State == 4) SetCaptions(State4Captions);
    }

    // A skip during the move leaves the overlay hidden: the ending covers it.
    IEnumerator<Wait> CameraMove1()
    {
        _canvas.SetActive(false);
        yield return Wait.Seconds(1f);
        if (State != 2) yield break;
        var cameraAnimation = _camera.Get<AnimationStateMachine>()!;
        cameraAnimation.Set(AnimationParameters.Cut1, true);
        yield return Wait.Seconds(0.3f);
        cameraAnimation.Set(AnimationParameters.Cut1, false);
        SetCaptions(State3Captions);
        State = 3;
        yield return Wait.Seconds(2.5f);
        _canvas.SetActive(true);
        ButtonsPlayer.SetActive(true);
        WhoIsDialog.Text = PlayerName;
        OptionsObj.SetActive(true);
    }

    IEnumerator<Wait> WaitToSchool()
    {
        yield return Wait.Seconds(2f);
        _telaPreta.SetActive(true);
        yield return Wait.Seconds(3f);
        Scenes.Load(SceneNames.TelaLoading);
    }
}
