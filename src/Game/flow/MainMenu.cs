/*
 * Holds the graphics choices in static fields, so they outlive this component when another scene
 * loads. At the start the effect, shadow and PP switches return to fixed values, while the
 * performance switch is read from the stored preferences. From then on each frame copies the three
 * switches to their toggles, and copies the quality and resolution dropdowns to the display.
 * Button methods therefore change the statics, not the toggles, and the next frame shows the
 * result.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Flow;

/// <summary>
/// The main menu: its panels, the four graphics switches the school day reads as statics, the quality
/// level and the resolution, and the buttons that open the other scenes.
/// </summary>
public sealed class MainMenu : ScriptComponent
{
    public AnimationStateMachine Sakura = null!;
    public SkyMaterial skyboxDay = null!;
    public SkyMaterial skyBoxCreppy = null!;
    public SceneObject SchoolMenu = null!;
    public SceneObject ConfigMenu = null!;
    public DropDown _dropdownGraphics = null!;
    public DropDown _dropdownResolution = null!;
    /// <summary>
    /// The size applied on each frame; values from the scene data are replaced at the start by 1280
    /// by 720.
    /// </summary>
    public int Screenwidth;
    public int Screenheight;
    public SceneObject CreditsMenu = null!;
    public Toggle PPtogle = null!;
    public static bool PPactive;
    public Toggle EffectsToggle = null!;
    public static bool EffectsActive;
    public Toggle ShadowsToggle = null!;
    public static bool ShadowsActive;
    public Toggle PerformanceToggle = null!;
    public static bool PerformanceActive;
    public static int _currentResolution;
    public bool isDay;

    /// <summary>The maker's pages, settings of the build.</summary>
    public string YoutubeAddress = "";
    public string TwitterAddress = "";
    public string DiscordAddress = "";

    protected override void BeforeFirstFrame()
    {
        PPactive = false;
        EffectsActive = true;
        ShadowsActive = false;
        ReadPerformance();
        Sakura.Set(AnimationParameters.San, false);
        // The dropdown must take the current level first, because OnFrame writes the dropdown's
        // value back to the display on every frame.
        _dropdownGraphics.Value = Display.QualityLevel;
        ConfigMenu.SetActive(false);
        // Quitting from the pause menu arrives here with the time scale still at 0.1, which would
        // slow the menu's waits.
        Time.Scale = 1.0f;
        Screenwidth = 1280;
        Screenheight = 720;
        _dropdownResolution.Value = 1;
        Display.SetResolution(1280, 720, fullScreen: true);
        // OnFrame does not refresh this toggle, so it is set here, after ReadPerformance, and
        // again on each press.
        PerformanceToggle.IsOn = PerformanceActive;
    }

    /// <summary>
    /// A missing preference is stored as 0, meaning off. A stored value other than 0 or 1 leaves
    /// the static as it was.
    /// </summary>
    void ReadPerformance()
    {
        if (!Prefs.HasKey(PreferenceKeys.Performance))
        {
            Prefs.SetInt(PreferenceKeys.Performance, 0);
            PerformanceActive = false;
            return;
        }
        int stored = Prefs.GetInt(PreferenceKeys.Performance);
        if (stored == 0) PerformanceActive = false;
        else if (stored == 1) PerformanceActive = true;
    }

    protected override void OnFrame()
    {
        PPtogle.IsOn = PPactive;
        EffectsToggle.IsOn = EffectsActive;
        ShadowsToggle.IsOn = ShadowsActive;
        Display.QualityLevel = _dropdownGraphics.Value;
        // The size is applied before the dropdown is looked up, so a new choice reaches the
        // display one frame later. An index the table does not know keeps the last size.
        Display.SetResolution(Screenwidth, Screenheight, fullScreen: true);
        _currentResolution = _dropdownResolution.Value;
        if (ResolutionTable.TryGet(_currentResolution, out int width, out int height))
        {
            Screenwidth = width;
            Screenheight = height;
        }
    }

    [LoadsScene(SceneNames.Quarto)]
    public void School() => Scenes.Load(SceneNames.Quarto);

    public void Config()
    {
        SchoolMenu.SetActive(false);
        ConfigMenu.SetActive(true);
    }

    public void Credits()
    {
        SchoolMenu.SetActive(false);
        CreditsMenu.SetActive(true);
    }

    public void Back()
    {
        SchoolMenu.SetActive(true);
        ConfigMenu.SetActive(false);
        CreditsMenu.SetActive(false);
    }

    public void QuitApp() => App.Quit();

    public void PP() => PPactive = !PPactive;
    public void Effects() => EffectsActive = !EffectsActive;
    public void Shadows() => ShadowsActive = !ShadowsActive;

    public void Performance()
    {
        bool turnOn = !PerformanceActive;
        // Stored as 1 or 0, the form ReadPerformance expects at the menu's next start.
        Prefs.SetInt(PreferenceKeys.Performance, turnOn ? 1 : 0);
        PerformanceActive = turnOn;
        PerformanceToggle.IsOn = turnOn;
    }

    [LoadsScene(SceneNames.MiniGames)]
    public void MiniGames() => Scenes.Load(SceneNames.MiniGames);
    [LoadsScene(SceneNames.CharacterCustom)]
    public void CharacterScene() => Scenes.Load(SceneNames.CharacterCustom);

    public void Youtube() => App.OpenAddress(YoutubeAddress);
    public void Twitter() => App.OpenAddress(TwitterAddress);
    public void Discord() => App.OpenAddress(DiscordAddress);

    /// <summary>The sky flash: ten seconds of day, one of the sinister sky, then day again.</summary>
    IEnumerator<Wait> Day()
    {
        // isDay stays false for the whole flash, about eleven seconds, and turns true only once
        // the day sky is back.
        isDay = false;
        yield return Wait.Seconds(10);
        Rendering.Sky = skyBoxCreppy;
        Sakura.Set(AnimationParameters.San, true);
        yield return Wait.Seconds(1);
        Rendering.Sky = skyboxDay;
        Sakura.Set(AnimationParameters.San, false);
        isDay = true;
    }

    /// <summary>Starts the sky flash; the scene data binds this where the flash should begin.</summary>
    public void StartDay() => StartSequence(Day());
}
