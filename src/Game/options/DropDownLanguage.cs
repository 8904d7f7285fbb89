using SchoolDay.Platform.Data;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Options;

/// <summary>
/// A bilingual drop-down, as <see cref="TextLanguage"/> is a bilingual label: its scene rows are the English
/// ones, and every frame it shows the rows of the language in force. The selected row is left alone.
/// </summary>
[NeedsComponent(typeof(DropDown))]
public sealed class DropDownLanguage : ScriptComponent
{
    DropDown _list = null!;
    public string[] PortugueseOptions = [];
    List<string> englishOptions = [];
    List<string> portugueseOptions = [];

    protected override void BeforeFirstFrame()
    {
        _list = SceneObject.Get<DropDown>()!;
        englishOptions = _list.Options;
        portugueseOptions = [.. PortugueseOptions];
        LoadLanguage();
    }

    protected override void OnFrame() => LoadLanguage();

    void LoadLanguage() =>
        _list.Options = Language.GameLanguage == Language.Portuguese ? portugueseOptions : englishOptions;
}
