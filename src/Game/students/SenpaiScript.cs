namespace SchoolDay.Game.Students;

/// <summary>
/// Marks the boy the rival meets. It has no behaviour of its own: the meeting is run from the rival's side,
/// and nothing acts on a call of <see cref="SenpaiDetect"/>.
/// </summary>
public sealed class SenpaiScript : ScriptComponent
{
    public void SenpaiDetect() { }
}
