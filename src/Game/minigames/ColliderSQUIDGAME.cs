using SchoolDay.Game.Core;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Minigames;

/// <summary>The finish line: once the player has entered it, the game is won for the rest of the scene.</summary>
public sealed class ColliderSQUIDGAME : ScriptComponent
{
    public bool isWin;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player) isWin = true;
    }
}
