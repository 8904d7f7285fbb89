using SchoolDay.Game.Core;
using SchoolDay.Game.Player;

namespace SchoolDay.Game.Flow;

/// <summary>
/// The bedroom morning: she changes from pyjamas into her uniform at the changing place, which moves the
/// clock on, and leaves by the exit, which shows an advert and opens the opening cutscene in the same frame.
/// </summary>
[LoadsScene(SceneNames.Cutscene1)]
public sealed class BedRoom : ScriptComponent
{
    const float NearDistance = 2.0f;

    public SceneObject SakuraPijama = null!;
    public SceneObject SakuraUniforme = null!;
    public SceneObject _camera = null!;
    public Transform[] _lookat = [];
    public Transform[] _points = [];
    public SceneObject LetraE = null!;
    public TimeNow _time = null!;
    public Interstitial _ads = null!;

    protected override void BeforeFirstFrame()
    {
        SakuraUniforme.SetActive(false);
        _camera.Get<LookAt>()!.target = _lookat[1];
    }

    protected override void OnFrame()
    {
        Changing();
        Leaving();
    }

    // Measured from the pyjama character even once she is hidden: she stays where she changed.
    void Changing()
    {
        if (IsNear(SakuraPijama, _points[0]))
        {
            OnScreenButton.Show(LetraE, true);
            if (Input.ButtonPressed(InputNames.Interact)) ChangeClothes();
        }
        else if (SakuraPijama.ActiveInHierarchy) OnScreenButton.Show(LetraE, false);
    }

    void ChangeClothes()
    {
        SakuraPijama.SetActive(false);
        SakuraUniforme.SetActive(true);
        _camera.Get<LookAt>()!.target = _lookat[0];
        _time.FirstMinSlot = 5;
    }

    void Leaving()
    {
        if (IsNear(SakuraUniforme, _points[1]))
        {
            OnScreenButton.Show(LetraE, true);
            if (!Input.ButtonPressed(InputNames.Interact)) return;
            _ads.ShowAd();
            Scenes.Load(SceneNames.Cutscene1);
        }
        else if (SakuraUniforme.ActiveInHierarchy) OnScreenButton.Show(LetraE, false);
    }

    static bool IsNear(SceneObject character, Transform point) =>
        Vector3.Distance(character.Position, point.Position) < NearDistance;
}
