/*
 * Checks the loading screen from outside, through the Slider's value, the running scene's name and
 * the log. LoadingScreen writes a screen that loads the named scene, and School writes a scene
 * large enough to be watched while it is built. One test samples the bar frame by frame until
 * School takes over; the other names scenes the build lacks and expects the screen to stay.
 */
using System.Text;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Flow;

public class LoadingScriptTests
{
    static string LoadingScreen(string target) => """
        {"format": 1, "objects": [
          {"id": "bar", "name": "Bar", "components": {"Slider": {}}},
          {"name": "Loading", "components": {"LoadingScript": {"_slider": "#bar", "_NameOfScene": "TARGET"}}}
        ]}
        """.Replace("TARGET", target);

    // Big enough that building it takes several frames of the loading screen.
    static string School(int objects)
    {
        var json = new StringBuilder("""{"format": 1, "objects": [""");
        for (int i = 0; i < objects; i++) json.Append(i == 0 ? "" : ",").Append($$"""{"name": "Desk{{i}}"}""");
        return json.Append("]}").ToString();
    }

    [Fact]
    public void The_bar_follows_the_load_after_half_a_second_and_the_loaded_scene_replaces_the_screen()
    {
        var game = Games.Open(LoadingScreen("School"), new TestGameOptions { SceneName = "TelaLoading", MoreScenes = [("School", School(600))] });
        var bar = game.Get<Slider>("Bar");
        var shown = new List<float>();

        game.RunSeconds(0.45);
        Assert.Equal(("TelaLoading", 0f), (game.SceneName, bar.Value));
        // Each pass records the bar before its step, so the last value kept belongs to the frame
        // just before the scene changed. The 5 s limit ends the loop if the load never finishes,
        // and the scene name check then fails.
        while (game.SceneName == "TelaLoading" && game.Driver.RunTime < 5)
        {
            shown.Add(bar.Value);
            game.Step();
        }

        Assert.Equal("School", game.SceneName);
        // The 600 objects are built a sixth a frame, each frame's share shown on the bar, full on the screen's last frame.
        Assert.Equal([0f, 0.17f, 0.33f, 0.5f, 0.67f, 0.83f, 1f], shown.Distinct().Select(value => MathF.Round(value, 2)));
        Assert.Equal(1f, shown[^1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Nowhere")]
    public void A_name_outside_the_build_is_refused_and_the_loading_screen_stays(string target)
    {
        var game = Games.Open(LoadingScreen(target), new TestGameOptions { SceneName = "TelaLoading" });

        game.RunSeconds(2);

        Assert.Equal("TelaLoading", game.SceneName);
        Assert.Contains($"Scene '{target}' is not in the build list; it was not loaded", game.Log);
        Assert.Equal(0f, game.Get<Slider>("Bar").Value);
    }
}
