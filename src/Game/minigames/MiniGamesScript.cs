/*
 * Each button handler only asks for a scene load, the mini-game's map or the main menu, and keeps
 * no state.
 */
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Minigames;

/// <summary>The mini-game chooser's buttons.</summary>
public sealed class MiniGamesScript : ScriptComponent
{
    [LoadsScene(SceneNames.SquidGameMap)]
    public void SquidGame() => Scenes.Load(SceneNames.SquidGameMap);

    [LoadsScene(SceneNames.MainMenu)]
    public void BackMenu() => Scenes.Load(SceneNames.MainMenu);
}
