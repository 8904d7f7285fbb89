using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Flow;

/// <summary>
/// The "Day One" title card over a cutscene camera for three and a half seconds of game time, after which
/// the gameplay camera takes the view back. Everything else in the scene keeps running meanwhile.
/// </summary>
public sealed class CutsceneDay : ScriptComponent
{
    public SceneObject[] _cutscenesCam = [];
    public SceneObject _cam = null!;
    public SceneObject _text = null!;

    protected override void BeforeFirstFrame() => StartSequence(WaitCam());

    IEnumerator<Wait> WaitCam()
    {
        _text.Get<TextLabel>()!.Text = "Day One";
        _text.SetActive(true);
        _cutscenesCam[0].SetActive(true);
        _cam.SetActive(false);
        yield return Wait.Seconds(3.5f);
        _text.SetActive(false);
        _cutscenesCam[0].SetActive(false);
        _cam.SetActive(true);
    }
}
