/*
 * Maps between the stored settings and the page's controls. ShowValues fills the controls at the
 * start, after the monitor rows are built; the change handlers then write single controls back. A
 * drop-down holds only a row number, so its rows must keep the order of the PlayerSettings list
 * that turns the number into a value.
 */
using SchoolDay.Platform.Settings;

namespace SchoolDay.Game.Options;

// The controls' values shown from the settings, and each change stored as it is made.
public sealed partial class DesktopSettings
{
    void ShowValues()
    {
        ShowKeys();
        SensitivitySlider.Value = settings.MouseSensitivity;
        InvertYToggle.IsOn = settings.InvertY;
        RunModeDropdown.Value = IndexOf(PlayerSettings.RunModes, settings.RunMode);
        WindowModeDropdown.Value = IndexOf(PlayerSettings.WindowModes, settings.WindowMode);
        // On a 1920x1080 monitor a stored "1280x720" is found at row 7, while "2560x1440" has no
        // row, so IndexOf gives -1 and Max selects row 0, the monitor's own mode.
        MonitorModeDropdown.Value = Math.Max(0, MonitorModeDropdown.Options.IndexOf(MonitorModes.Label(settings.MonitorMode, Display.Monitor)));
        VSyncToggle.IsOn = settings.VSync;
        FrameCapDropdown.Value = Math.Max(0, IndexOf(PlayerSettings.FrameCaps, settings.FrameCap));
        UiScaleSlider.Value = settings.UiScale;
        QualityDropdown.Value = Display.QualityLevel;
    }

    void ShowKeys()
    {
        foreach (var row in Bindings) row.KeyText.Text = SettingsText.KeyName(keys.KeyOf(row.Action));
    }

    public void SensitivityChanged() => settings.MouseSensitivity = SensitivitySlider.Value;
    public void InvertYChanged() => settings.InvertY = InvertYToggle.IsOn;
    public void RunModeChanged() => settings.RunMode = PlayerSettings.RunModes[RunModeDropdown.Value];
    public void WindowModeChanged() => settings.WindowMode = PlayerSettings.WindowModes[WindowModeDropdown.Value];
    public void MonitorModeChanged() => settings.MonitorMode = MonitorModes.Mode(MonitorModeDropdown.Options, MonitorModeDropdown.Value);
    public void VSyncChanged() => settings.VSync = VSyncToggle.IsOn;
    public void FrameCapChanged() => settings.FrameCap = PlayerSettings.FrameCaps[FrameCapDropdown.Value];
    public void UiScaleChanged() => settings.UiScale = UiScaleSlider.Value;

    public void QualityChanged()
    {
        // Config copies GraphicsDrop to the display every frame, so setting the display alone
        // would be undone. KeepQuality then stores the new level.
        GraphicsDrop.Value = QualityDropdown.Value;
        Display.QualityLevel = QualityDropdown.Value;
    }

    /// <summary>
    /// A value missing from the list gives row 0, not -1, so the drop-down shows its first row.
    /// </summary>
    static int IndexOf<T>(IReadOnlyList<T> list, T value)
    {
        for (int i = 0; i < list.Count; i++)
            if (EqualityComparer<T>.Default.Equals(list[i], value)) return i;
        return 0;
    }
}
