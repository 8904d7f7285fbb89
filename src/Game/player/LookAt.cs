namespace SchoolDay.Game.Player;

/// <summary>Turns its object every frame so that it faces a target.</summary>
public sealed class LookAt : ScriptComponent
{
    public Transform target = null!;

    protected override void OnFrame() => Transform.LookAt(target.Position);
}
