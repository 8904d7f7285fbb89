using SchoolDay.Game.Core;

namespace SchoolDay.Game.Flow;

/// <summary>The one-button announcement screen; its button leads to the main menu.</summary>
public sealed class Announcement : ScriptComponent
{
    public void MainMenu() => Scenes.Load(SceneNames.MainMenu);
}
