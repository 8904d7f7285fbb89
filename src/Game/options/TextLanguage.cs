using SchoolDay.Platform.Data;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Options;

/// <summary>
/// A bilingual label: its scene text is the English one, and every frame it shows the text of the
/// language in force, overwriting whatever else was written to it.
/// </summary>
[NeedsComponent(typeof(TextLabel))]
public sealed class TextLanguage : ScriptComponent
{
    TextLabel _text = null!;
    public string PortugueseText = "";
    public string EnglishText = "";

    protected override void BeforeFirstFrame()
    {
        _text = SceneObject.Get<TextLabel>()!;
        EnglishText = _text.Text;
        LoadLanguage();
    }

    protected override void OnFrame() => LoadLanguage();

    public void LoadLanguage() =>
        _text.Text = Language.GameLanguage == Language.Portuguese ? PortugueseText : EnglishText;
}
