using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Flow;

/// <summary>
/// Shows another label's text in its own colour: the pause screen's copies of the meters, which stay in view
/// while the pause hides the HUD's own sanity panel.
/// </summary>
public sealed class MirrorLabel : ScriptComponent
{
    public TextLabel Source = null!;
    public TextLabel Target = null!;

    protected override void OnFrame()
    {
        Target.Text = Source.Text;
        Target.Color = Source.Color;
    }
}
