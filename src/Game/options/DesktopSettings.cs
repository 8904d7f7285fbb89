using SchoolDay.Platform.Data;
using SchoolDay.Platform.Settings;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Options;

/// <summary>
/// The settings tab of the options: the controls page (a key for every action, mouse sensitivity, inverted
/// look, run mode) and the display page (window mode, the monitor's mode for full screen, vertical sync, frame
/// cap, interface scale, quality). Every change is stored at once; the host applies what it reads. It lives
/// on an object that stays live while its panel is hidden, so a quality chosen anywhere in the menu is kept.
/// </summary>
public sealed partial class DesktopSettings : ScriptComponent
{
    public SceneObject Panel = null!;
    public SceneObject ConfigMenu = null!;
    public SceneObject ControlsPage = null!;
    public SceneObject DisplayPage = null!;
    public TextLabel Message = null!;
    public BindingButton[] Bindings = [];
    public Slider SensitivitySlider = null!;
    public Toggle InvertYToggle = null!;
    public DropDown RunModeDropdown = null!;
    public DropDown WindowModeDropdown = null!;
    public DropDown MonitorModeDropdown = null!;
    public Toggle VSyncToggle = null!;
    public DropDown FrameCapDropdown = null!;
    public Slider UiScaleSlider = null!;
    public DropDown QualityDropdown = null!;

    /// <summary>The options panel's graphics drop-down, which the menu applies every frame: the two stay one choice.</summary>
    public DropDown GraphicsDrop = null!;

    PlayerSettings settings = null!;
    KeyBindings keys = null!;
    int storedQuality;

    protected override void OnCreated()
    {
        settings = new PlayerSettings(Prefs);
        keys = KeyBindings.Read(Prefs, Log);
    }

    protected override void BeforeFirstFrame()
    {
        Panel.SetActive(false);
        storedQuality = Display.QualityLevel;
        MonitorModeDropdown.Options = MonitorModes.For(Display.Monitor);
        ShowValues();
    }

    protected override void OnFrame()
    {
        ListenForKey();
        KeepQuality();
    }

    // The quality is kept whoever changed it: this page or the options panel's drop-down.
    void KeepQuality()
    {
        QualityDropdown.Value = Display.QualityLevel;
        if (Display.QualityLevel == storedQuality) return;
        storedQuality = Display.QualityLevel;
        settings.StoreQuality(storedQuality);
    }

    public void Open()
    {
        ConfigMenu.SetActive(false);
        Panel.SetActive(true);
        ShowControls();
    }

    public void Back()
    {
        StopListening();
        Panel.SetActive(false);
        ConfigMenu.SetActive(true);
    }

    public void ShowControls() => ShowPage(controls: true);
    public void ShowDisplay() => ShowPage(controls: false);

    void ShowPage(bool controls)
    {
        StopListening();
        Message.Text = "";
        ControlsPage.SetActive(controls);
        DisplayPage.SetActive(!controls);
    }

    public void Defaults()
    {
        StopListening();
        keys.ResetToDefaults();
        Message.Text = SettingsText.DefaultsBack;
        ShowKeys();
    }
}
