using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Player;

/// <summary>
/// Clears the screen for a kill or a talk: the on-screen actions fade out from the moment the player's clip
/// player is switched on for a kill, or a talk begins, and come back when it is over. Only how they look
/// changes; which of them are switched on stays with the components that switch them.
/// </summary>
public sealed class ActionButtonsFade : ScriptComponent
{
    public ClipPlayer PlayerClips = null!;
    public TalkMANAGER Talk = null!;
    public FadeGroup[] Buttons = [];

    protected override void AfterFrame()
    {
        bool shown = !PlayerClips.Enabled && !Talk.isInteracting;
        foreach (var button in Buttons) button.Shown = shown;
    }
}
