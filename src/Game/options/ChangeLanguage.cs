using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Options;

/// <summary>
/// The flag button: toggles the game's language between English and Portuguese and shows the flag of the
/// language in force. It reads the language once, at its start, and then follows its own state.
/// </summary>
public sealed class ChangeLanguage : ScriptComponent
{
    public Image _image = null!;
    public Sprite[] _bandeira = null!;
    public int _lang;

    // Any language but English shows the Portuguese flag, though the texts stay English for all but Portuguese.
    protected override void BeforeFirstFrame()
    {
        bool english = Language.GameLanguage == Language.English;
        _image.Sprite = _bandeira[english ? 0 : 1];
        _lang = english ? 1 : 2;
    }

    public void ChangeLanguageButton()
    {
        if (_lang == 2) Show(0, Language.English, 1);
        else if (_lang == 1) Show(1, Language.Portuguese, 2);
    }

    void Show(int flag, int language, int lang)
    {
        _image.Sprite = _bandeira[flag];
        Language.GameLanguage = language;
        _lang = lang;
    }
}
