using SchoolDay.Game.Options;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// Tells the player why the round is over: from the frame the doll catches her until the mini-game loads
/// again, its label (and the panel behind it) shows the message in the language in force; otherwise nothing.
/// </summary>
[NeedsComponent(typeof(TextLabel))]
public sealed class CaughtMessage : ScriptComponent
{
    public SquidScript _squid = null!;
    public Image Panel = null!;
    public string EnglishText = "Caught! You moved on red light.";
    public string PortugueseText = "Pega! Você se mexeu no sinal vermelho.";
    TextLabel _text = null!;

    protected override void BeforeFirstFrame()
    {
        _text = SceneObject.Get<TextLabel>()!;
        Show();
    }

    protected override void AfterFrame() => Show();

    void Show()
    {
        bool caught = _squid.isDead;
        Panel.Enabled = caught;
        _text.Text = !caught ? "" : Language.GameLanguage == Language.Portuguese ? PortugueseText : EnglishText;
    }
}
