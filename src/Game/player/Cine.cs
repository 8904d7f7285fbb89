using SchoolDay.Platform.CameraRig;

namespace SchoolDay.Game.Player;

/// <summary>
/// Freezes the orbit camera while its background object is hidden (a menu or panel over the game), and
/// gives back the turning speeds it had at the start once the background shows again.
/// </summary>
public sealed class Cine : ScriptComponent
{
    public OrbitCameraRig cam = null!;
    public SceneObject Background = null!;
    public float XSensiInicial;
    public float YSensiInicial;

    protected override void BeforeFirstFrame()
    {
        XSensiInicial = cam.XAxisMaxSpeed;
        YSensiInicial = cam.YAxisMaxSpeed;
    }

    protected override void OnFrame()
    {
        bool shown = Background.ActiveInHierarchy;
        cam.XAxisMaxSpeed = shown ? XSensiInicial : 0f;
        cam.YAxisMaxSpeed = shown ? YSensiInicial : 0f;
    }
}
