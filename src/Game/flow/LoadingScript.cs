using SchoolDay.Game.Core;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Flow;

/// <summary>
/// The loading screen: it waits half a second so it is drawn at least once, then loads the scene its
/// data names in the background and shows the progress on its bar until the new scene replaces it.
/// </summary>
public sealed class LoadingScript : ScriptComponent
{
    public Slider _slider = null!;
    [LoadsScene] public string _NameOfScene = "";

    protected override void BeforeFirstFrame() => StartSequence(WaitStart());

    IEnumerator<Wait> WaitStart()
    {
        yield return Wait.Seconds(0.5f);
        StartSequence(LoadScene(_NameOfScene));
    }

    // A refused name is done at once: the sequence ends and the screen stays.
    IEnumerator<Wait> LoadScene(string nameScene)
    {
        var operation = Scenes.LoadAsync(nameScene);
        while (!operation.IsDone)
        {
            _slider.Value = operation.Progress;
            yield return Wait.Frame;
        }
    }
}
