using SchoolDay.Game.Core;
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Options;

/// <summary>
/// The options panel: two volume sliders kept in step with the preferences, and the graphics quality and
/// screen resolution of its drop-downs applied every frame. The stored keys are crossed with the sliders:
/// "musicVolume" holds the master volume and "audioVolume" the music's, and so are the method names.
/// </summary>
public sealed class Config : ScriptComponent
{
    public DropDown GraphicsDrop = null!;
    public DropDown ResolutionDrop = null!;
    public int Screenwidth;
    public int Screenheight;
    [SceneField] Slider _volumeSlider = null!;
    [SceneField] Slider _musicSlider = null!;
    public SoundSource _musicSource = null!;

    protected override void OnCreated()
    {
        if (!Prefs.HasKey(PreferenceKeys.MusicVolume)) Prefs.SetFloat(PreferenceKeys.MusicVolume, 1.0f);
        Load();
        if (!Prefs.HasKey(PreferenceKeys.AudioVolume)) Prefs.SetFloat(PreferenceKeys.AudioVolume, 0.5f);
        Load();
    }

    protected override void BeforeFirstFrame()
    {
        GraphicsDrop.Value = Display.QualityLevel;
        ResolutionDrop.Value = MainMenu._currentResolution;
    }

    // A new resolution row is read after the size is applied, so it shows from the next frame on.
    protected override void OnFrame()
    {
        Display.QualityLevel = GraphicsDrop.Value;
        Display.SetResolution(Screenwidth, Screenheight, fullScreen: true);
        if (ResolutionTable.TryGet(ResolutionDrop.Value, out int width, out int height))
        {
            Screenwidth = width;
            Screenheight = height;
        }
    }

    public void ChangeMusic()
    {
        Audio.MasterVolume = _volumeSlider.Value;
        Save();
    }

    public void ChangeVolume()
    {
        _musicSource.Volume = _musicSlider.Value;
        Save();
    }

    public void Save()
    {
        Prefs.SetFloat(PreferenceKeys.MusicVolume, _volumeSlider.Value);
        Prefs.SetFloat(PreferenceKeys.AudioVolume, _musicSlider.Value);
    }

    public void Load()
    {
        _volumeSlider.Value = Prefs.GetFloat(PreferenceKeys.MusicVolume);
        _musicSlider.Value = Prefs.GetFloat(PreferenceKeys.AudioVolume);
        Audio.MasterVolume = _volumeSlider.Value;
        _musicSource.Volume = _musicSlider.Value;
    }
}
