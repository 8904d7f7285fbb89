using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Combat;

/// <summary>On the player: reputation from -100 to 100, raised by greetings; its label shows last frame's whole number.</summary>
public sealed class Reputation : ScriptComponent
{
    public TextLabel NumberText = null!;
    public int ReputationInt;
    public float Reputationfloat;

    readonly MeterText label = new();

    protected override void BeforeFirstFrame()
    {
        ReputationInt = 0;
        Reputationfloat = 0f;
    }

    // Greetings add to the float at any time; the limit is applied here, in the next frame.
    protected override void OnFrame()
    {
        NumberText.Text = label.Format(ReputationInt);
        ReputationInt = Math.Clamp((int)Reputationfloat, -100, 100);
        Reputationfloat = Math.Clamp(Reputationfloat, -100f, 100f);
    }
}
