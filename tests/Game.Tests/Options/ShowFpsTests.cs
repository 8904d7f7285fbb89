using SchoolDay.Game.Options;
using SchoolDay.Platform.Automation;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Options;

public class ShowFpsTests
{
    const string Scene = """
        {"format": 1, "objects": [
          {"id": "fps", "name": "Fps", "components": {"TextLabel": {}, "ShowFps": {"refresh": 1, "m_Text": "#fps"}}}]}
        """;

    [Fact]
    public void At_a_steady_30_frames_a_second_it_shows_30_FPS_refreshed_about_once_a_second()
    {
        var game = Games.Open(Scene);
        var label = game.Get<TextLabel>("Fps");
        var changes = new List<(double Time, string Text)> { (0, label.Text) };
        void Run(float delta, double seconds)
        {
            var driver = new WorldDriver(game.World, delta);
            while (driver.RunTime < seconds - 1e-9)
            {
                driver.Step();
                if (label.Text != changes[^1].Text) changes.Add((game.World.Time.SinceStartPrecise, label.Text));
            }
        }

        Run(1f / 30f, 1.5);
        Run(1f / 20f, 1.0);

        Assert.Equal(["0 FPS", "30 FPS", "20 FPS"], changes.Select(change => change.Text));
        Assert.InRange(changes[1].Time, 1.0, 1.1);
        // The timer runs on the smoothed delta, which lags a little behind a slowing frame rate.
        Assert.InRange(changes[2].Time, 2.0, 2.3);
    }

    [Fact]
    public void A_steady_counter_builds_no_text_per_frame()
    {
        var game = Games.Open(Scene);
        for (int i = 0; i < 120; i++) game.World.Step(1f / 30f);
        var shown = game.Get<TextLabel>("Fps").Text;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) game.World.Step(1f / 30f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("30 FPS", shown);
        Assert.Equal(0, allocated);
    }
}
