using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;

namespace SchoolDay.Game.Flow;

/// <summary>
/// Beside the pause menu: when the window loses the focus (the player went to another program), the day
/// pauses as Escape would pause it, and stays paused until the player resumes it. A window that starts
/// without the focus pauses nothing until it has had it and lost it.
/// </summary>
[NeedsComponent(typeof(MenuInGame))]
public sealed class FocusPause : ScriptComponent
{
    MenuInGame _menu = null!;
    bool _hadFocus;

    protected override void BeforeFirstFrame() => _menu = SceneObject.Get<MenuInGame>()!;

    protected override void OnFrame()
    {
        bool focused = !Input.WindowUnfocused;
        if (_hadFocus && !focused && !_menu.isPaused) _menu.Pause();
        _hadFocus = focused;
    }
}
