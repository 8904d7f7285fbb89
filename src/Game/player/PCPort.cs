using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Player;

/// <summary>
/// Adapts a touch scene to a desktop: the mouse turns the camera instead of touch drags, the camera is
/// never frozen by <see cref="Cine"/>, four on-screen controls stay hidden, and the cursor is hidden and
/// locked. On a mobile platform it does nothing.
/// </summary>
public sealed class PCPort : ScriptComponent
{
    const int ButtonCount = 4;

    [Optional] public OrbitCameraRig? _cam;
    public SceneObject[] _buttons = [];
    public TouchDragInput _touch = null!;
    public Cine _cineMobile = null!;

    protected override void OnCreated()
    {
        if (App.IsMobile) return;
        _touch.Enabled = false;
        _cineMobile.Enabled = false;
    }

    protected override void BeforeFirstFrame()
    {
        if (App.IsMobile) return;
        HideButtons();
        Input.Cursor.Visible = false;
        Input.Cursor.Locked = true;
    }

    // Every frame, so whatever shows one of them is undone on the next.
    protected override void OnFrame()
    {
        if (!App.IsMobile) HideButtons();
    }

    void HideButtons()
    {
        for (int i = 0; i < ButtonCount; i++) _buttons[i].SetActive(false);
    }
}
