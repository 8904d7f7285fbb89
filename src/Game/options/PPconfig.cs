using SchoolDay.Game.Core;
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Options;

/// <summary>
/// Applies the main menu's post-processing, effects and shadow switches to the scene it lives in. Shadows
/// are only ever taken away: a light set to 0 here stays so until its scene is loaded again.
/// </summary>
public sealed class PPconfig : ScriptComponent
{
    public PostProcessingVolume _pp = null!;
    public SceneObject EfeitosObj = null!;
    public SceneLight _light = null!;

    protected override void OnFrame()
    {
        _pp.Enabled = MainMenu.PPactive;
        EfeitosObj.SetActive(MainMenu.EffectsActive);
        if (!MainMenu.ShadowsActive) _light.ShadowStrength = 0f;
    }

    [LoadsScene(SceneNames.MainMenu)]
    public void BackMenu() => Scenes.Load(SceneNames.MainMenu);
}
