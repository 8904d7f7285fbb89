using SchoolDay.Game.Core;

namespace SchoolDay.Game.Flow;

/// <summary>The announcement screen: its button leads to the main menu, and its quit button (Escape) leaves the game.</summary>
public sealed class Announcement : ScriptComponent
{
    [LoadsScene(SceneNames.MainMenu)]
    public void MainMenu() => Scenes.Load(SceneNames.MainMenu);

    public void QuitApp() => App.Quit();
}
