/*
 * Tests the in-game clock: when a minute ends, how the digits and suffix roll over, and what
 * happens at 17:00. FlowScenes.Clock builds a scene from a start time, a suffix and a minute
 * length, and opening it already runs one frame. That frame counts in the sums below and can
 * itself advance the clock.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Flow;

public class TimeNowTests
{
    // A LastChange a whole minute in the past makes the clock advance on its first frame.
    [Theory]
    [InlineData(7, 0, 5, "AM", "7:06AM")]
    [InlineData(7, 0, 9, "AM", "7:10AM")]
    [InlineData(11, 5, 9, "AM", "12:00PM")]
    [InlineData(12, 5, 9, "PM", "13:00PM")]
    [InlineData(12, 0, 0, "AM", "12:01AM")]
    [InlineData(12, 0, 9, "PM", "12:10PM")]
    [InlineData(13, 5, 9, "PM", "14:00PM")]
    [InlineData(11, 5, 9, "", "12:00")]
    public void An_advance_rolls_the_digits_and_switches_the_suffix_only_on_reaching_twelve(
        int hour, int tens, int minutes, string suffix, string shown)
    {
        // The hour runs on past twelve and keeps its suffix, so 12:59PM becomes 13:00PM. Only
        // 11:59 to 12:00 turns AM into PM, and an empty suffix stays empty.
        var game = Games.Open(FlowScenes.Clock(hour, tens, minutes, suffix, lastChange: -15));

        Assert.Equal(shown, game.Get<TextLabel>("Clock").Text);
    }

    [Fact]
    public void The_minutes_turning_over_make_no_new_string()
    {
        var game = Games.Open(FlowScenes.Clock(11, 5, 0, "AM", secondsInMin: 0));
        game.Step(20);

        // A zero length advances a minute per frame: 1 on opening, 20 to warm up and 90 in three
        // measured runs make 111, from 11:50 to 13:41. The measured frames thus include an hour
        // change.
        long allocated = Allocations.Fewest(() => game.Step(30));

        Assert.Equal("13:41PM", game.Get<TextLabel>("Clock").Text);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_minute_ends_at_the_first_frame_after_it_and_a_late_frame_does_not_catch_up()
    {
        var game = Games.Open(FlowScenes.Clock(7, 0, 0, "AM", secondsInMin: 1.005f));
        var label = game.Get<TextLabel>("Clock");

        // With the opening frame this makes 60 frames, or 1.0 second, still short of 1.005. The
        // next frame reaches about 1.017.
        game.Step(59);
        Assert.Equal("7:00AM", label.Text);
        game.Step();
        Assert.Equal("7:01AM", label.Text);

        // One frame of five seconds spans more than four such minutes, yet the clock moves on by
        // only one.
        game.World.Step(5f);
        Assert.Equal("7:02AM", label.Text);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void No_positive_length_advances_a_minute_every_frame(float secondsInMin)
    {
        var game = Games.Open(FlowScenes.Clock(7, 0, 0, "AM", secondsInMin));

        // Nine frames and the one from opening give ten minutes.
        game.Step(9);

        Assert.Equal("7:10AM", game.Get<TextLabel>("Clock").Text);
    }

    [Fact]
    public void LastChange_counts_from_the_program_start_so_a_late_scene_advances_on_its_first_frame()
    {
        var atStart = Games.Open(FlowScenes.Clock(7, 0, 0, "AM"));
        Assert.Equal("7:00AM", atStart.Get<TextLabel>("Clock").Text);

        var late = FlowScenes.OpenLater("School", FlowScenes.Clock(7, 0, 0, "AM"));
        // Twenty seconds exceed the 15 of a minute, so the clock finds its minute already over
        // when the scene loads.
        late.RunSeconds(20);
        late.LoadNow("School");

        Assert.Equal("7:01AM", late.Get<TextLabel>("Clock").Text);
    }

    [Fact]
    public void Seventeen_hundred_shows_for_a_frame_then_the_day_ends_in_the_main_menu()
    {
        var game = Games.Open(FlowScenes.Clock(16, 5, 9, "PM", lastChange: -15),
            new TestGameOptions { MoreScenes = [("MainMenu", FlowScenes.Empty)] });
        Assert.Equal("17:00PM", game.Get<TextLabel>("Clock").Text);

        // Opening turned 16:59 into 17:00. The old scene is still there after this frame, and the
        // load takes effect in the next.
        game.Step();
        Assert.Equal("Test", game.SceneName);
        Assert.Equal("17:00PM", game.Get<TextLabel>("Clock").Text);

        game.Step();
        Assert.Equal("MainMenu", game.SceneName);
    }
}
