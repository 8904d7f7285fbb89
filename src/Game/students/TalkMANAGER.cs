namespace SchoolDay.Game.Students;

/// <summary>On the player: a talk is in progress. Only one talk runs at a time, and no kill is offered meanwhile.</summary>
public sealed class TalkMANAGER : ScriptComponent
{
    public bool isInteracting;
}
