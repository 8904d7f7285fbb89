namespace SchoolDay.Desktop.Host;

// The player's settings followed as they change, and Alt+Enter.
public sealed partial class WindowHost
{
    void FollowSettings()
    {
        if (World.Input.FullScreenChordPressed) SwitchFullScreen();
        if (!settings.Refresh()) return;
        ApplySettings();
        if (display.Switch(settings.Current.WindowMode, World.Display, settings.Current.MonitorMode)) World.Log.Write(display.Describe());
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
}
