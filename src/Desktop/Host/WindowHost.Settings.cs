using Raylib_cs;
using SchoolDay.Platform.Input;

namespace SchoolDay.Desktop.Host;

// The player's settings followed as they change, and Alt+Enter.
public sealed partial class WindowHost
{
    void FollowSettings()
    {
        if (AltEnter()) SwitchFullScreen();
        if (!settings.Refresh()) return;
        ApplySettings();
        display.Switch(settings.Current.WindowMode, World.Display, settings.Current.MonitorMode);
    }

    void ApplySettings()
    {
        var current = settings.Current;
        World.Display.VSync = current.VSync;
        clock.FrameCap = current.FrameCap;
        painter?.TextScale = current.UiScale;
    }

    // Alt+Enter goes between a window and full screen (the borderless kind, unless exclusive was chosen) and is
    // stored like a choice on the display page, so the next start opens the same way.
    void SwitchFullScreen()
    {
        var current = settings.Current;
        current.WindowMode = display.Mode == WindowDisplay.Windowed
            ? (lastFullScreen ?? WindowDisplay.Borderless)
            : WindowDisplay.Windowed;
        if (display.Mode != WindowDisplay.Windowed) lastFullScreen = display.Mode;
    }

    bool AltEnter() =>
        World.Input.KeyPressed(Key.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
}
