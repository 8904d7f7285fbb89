/*
 * Clicks each button of a small chooser scene written as JSON and checks which scene is open
 * afterwards. The buttons name the script's methods in their OnClick entries, so the test covers
 * that binding as well as the methods.
 */
using SchoolDay.Game.Core;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Minigames;

public class MiniGamesScriptTests
{
    [Theory]
    [InlineData("RedLightGreenLight", SceneNames.SquidGameMap)]
    [InlineData("Back", SceneNames.MainMenu)]
    public void The_choosers_buttons_open_their_scenes(string button, string scene)
    {
        // The two target scenes are supplied empty: only the change of scene matters, and no
        // object in them can disturb it.
        var game = Games.Open("""
            {"format": 1, "objects": [
              {"id": "chooser", "name": "Chooser", "components": {"MiniGamesScript": {}}},
              {"id": "canvas", "name": "Canvas", "components": {"Canvas": {}}, "children": [
                {"name": "RedLightGreenLight", "components": {"UiRect": {"Position": [0, -100]}, "Image": {},
                  "Button": {"OnClick": ["#chooser:MiniGamesScript.SquidGame"]}}},
                {"name": "Back", "components": {"UiRect": {"Position": [0, 100]}, "Image": {},
                  "Button": {"OnClick": ["#chooser:MiniGamesScript.BackMenu"]}}}]}]}
            """, new TestGameOptions
        {
            SceneName = SceneNames.MiniGames,
            MoreScenes = [(SceneNames.SquidGameMap, SquidGameScenes.Empty), (SceneNames.MainMenu, SquidGameScenes.Empty)],
        });

        Assert.True(game.Click(button));
        // The scene name is read two frames after the click, leaving the change time to take
        // effect.
        game.Step(2);

        Assert.Equal(scene, game.SceneName);
    }
}
