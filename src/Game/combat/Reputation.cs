namespace SchoolDay.Game.Combat;

// placeholder until the combat branch merges
public sealed class Reputation : ScriptComponent
{
    public float Reputationfloat;
}
