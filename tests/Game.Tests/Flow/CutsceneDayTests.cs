/*
 * Checks that the opening title card and cutscene camera give way to the game camera after 3.5 s
 * of game time, whatever the time scale. The scene data starts with the opposite state, so the
 * first check proves that the component itself switched the views.
 */
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Flow;

public class CutsceneDayTests
{
    const string Scene = """
        {"format": 1, "objects": [
          {"name": "Cutscene", "components": {"CutsceneDay": {"_cutscenesCam": ["#cutCam"], "_cam": "#cam", "_text": "#card"}}},
          {"id": "cutCam", "name": "CutsceneCamera", "active": false, "components": {"Camera": {}}},
          {"id": "cam", "name": "GameCamera", "components": {"Camera": {}}},
          {"id": "card", "name": "TitleCard", "active": false, "components": {"TextLabel": {}}}
        ]}
        """;

    // The card lasts 3.5 s of game time: the phone's scale halves it in real time, the pause's stretches it tenfold.
    [Theory]
    [InlineData(1.0f, 3.5)]
    [InlineData(2.0f, 1.75)]
    [InlineData(0.1f, 35.0)]
    public void The_title_card_lasts_three_and_a_half_seconds_of_game_time(float timeScale, double realSeconds)
    {
        var game = Games.Open(Scene);
        Assert.Equal("Day One", game.Get<TextLabel>("TitleCard").Text);
        Assert.Equal((true, true, false), Views(game));

        game.World.Time.Scale = timeScale;
        // Stopping two frames early and then running three brackets the switch: at scale 2 it is
        // due at 1.75 s, and the checks fall two frames before and one frame after.
        game.RunSeconds(realSeconds - 2 / 60.0);
        Assert.Equal((true, true, false), Views(game));

        game.RunSeconds(3 / 60.0);
        Assert.Equal((false, false, true), Views(game));
    }

    static (bool Card, bool CutsceneCamera, bool GameCamera) Views(Testing.TestGame game) =>
        (game.Find("TitleCard").ActiveSelf, game.Find("CutsceneCamera").ActiveSelf, game.Find("GameCamera").ActiveSelf);
}
