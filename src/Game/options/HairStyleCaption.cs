using SchoolDay.Game.Flow;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Options;

/// <summary>
/// Names the hairstyle on show in the customisation's hair row, in the language in force, from the style
/// number the customisation hands the played character (0 to 10).
/// </summary>
[NeedsComponent(typeof(TextLabel))]
public sealed class HairStyleCaption : ScriptComponent
{
    public string[] Names = [];
    public string[] PortugueseNames = [];
    TextLabel _text = null!;

    protected override void BeforeFirstFrame() => _text = SceneObject.Get<TextLabel>()!;

    protected override void OnFrame()
    {
        var names = Language.GameLanguage == Language.Portuguese ? PortugueseNames : Names;
        if (HairChange.Hairint >= 0 && HairChange.Hairint < names.Length) _text.Text = names[HairChange.Hairint];
    }
}
