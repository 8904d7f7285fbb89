using SchoolDay.Game.Flow;
using SchoolDay.Platform.CameraRig;

namespace SchoolDay.Game.Player;

/// <summary>
/// With the menu's performance mode on, the camera sees a little less and not as far, which draws less.
/// It acts once when its scene starts, so flipping the switch takes effect with the next scene.
/// </summary>
public sealed class PerformanceMode : ScriptComponent
{
    public OrbitCameraRig _cam = null!;
    public float _inicialFOV;
    public float _inicialFarClip;

    protected override void BeforeFirstFrame()
    {
        _inicialFOV = _cam.FieldOfView;
        _inicialFarClip = _cam.FarClip;
        if (!MainMenu.PerformanceActive) return;
        _cam.FieldOfView = _inicialFOV / 1.1f;
        _cam.FarClip = _inicialFarClip / 1.5f;
    }
}
