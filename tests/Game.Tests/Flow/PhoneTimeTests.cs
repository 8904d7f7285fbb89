/*
 * Tests the phone, which halves the clock's seconds per minute and doubles the time scale while it
 * is out, and restores both when put away. Each test presses keys, steps a frame and reads the
 * results through State, or times whole clock minutes with RealSecondsOfNextWholeMinute.
 */
using SchoolDay.Game.Flow;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Flow;

public class PhoneTimeTests
{
    const string Scene = """
        {"format": 1, "objects": [
          {"id": "clock", "name": "Clock", "components": {
            "TextLabel": {},
            "TimeNow": {"SecondsInMin": 15, "HourInt": 7, "textTime": "#clock", "AmPm": "AM"}}},
          {"id": "hand", "name": "Hand", "components": {
            "AnimationStateMachine": {}, "PhoneTime": {"TimeClock": "#clock", "CellObj": "#cell"}}},
          {"id": "cell", "name": "CellPhone", "active": false}
        ]}
        """;

    [Fact]
    public void The_phone_comes_out_with_Cell_and_goes_away_with_Left_Control()
    {
        var game = Games.Open(Scene);
        var phone = game.Get<PhoneTime>("Hand");

        game.Press("Cell");
        game.Step();
        // The 7.5 is half of the 15 seconds per minute given in the scene.
        Assert.Equal((true, 2.0f, 7.5f, true, true), State(game));

        game.HoldKey(Key.LeftControl, 0);
        game.Step();
        Assert.Equal((false, 1.0f, 15f, false, false), State(game));
        Assert.False(phone.isActive);
    }

    [Fact]
    public void Cell_and_Left_Control_in_one_frame_toggle_once()
    {
        var game = Games.Open(Scene);

        // If both keys were handled, the phone would come out and go away again within the frame
        // and isActive would be false.
        game.Press("Cell");
        game.HoldKey(Key.LeftControl, 0);
        game.Step();

        Assert.True(game.Get<PhoneTime>("Hand").isActive);
        Assert.Equal(2.0f, game.World.Time.Scale);
    }

    [Fact]
    public void With_the_phone_out_a_clock_minute_takes_a_quarter_of_the_real_time()
    {
        var game = Games.Open(Scene);
        game.Press("Cell");
        game.Step();

        // A minute of 7.5 scaled seconds at scale 2 takes 3.75 real ones. The two frames of 1/60
        // second allow for changes that are only noticed at a frame's end.
        Assert.InRange(RealSecondsOfNextWholeMinute(game), 3.75, 3.75 + 2 / 60.0);

        game.Press("Cell");
        game.Step();
        Assert.InRange(RealSecondsOfNextWholeMinute(game), 15, 15 + 2 / 60.0);
    }

    static (bool Active, float Scale, float SecondsInMin, bool CellShown, bool Parameter) State(TestGame game) => (
        game.Get<PhoneTime>("Hand").isActive, game.World.Time.Scale, game.Get<TimeNow>("Clock").SecondsInMin,
        game.Find("CellPhone").ActiveSelf, game.Get<AnimationStateMachine>("Hand").Bool("Cell"));

    // From one advance to the next, so a minute already under way does not count.
    static double RealSecondsOfNextWholeMinute(TestGame game)
    {
        var clock = game.Get<TimeNow>("Clock");
        // Counting in total minutes makes each rollover a plain change of one: 7:09 is 429 and
        // 7:10 is 430.
        int Minute() => clock.HourInt * 60 + clock.FirstMinSlot * 10 + clock.SecondMinSlot;
        int before = Minute();
        // The limit of 20 leaves room for the longest minute timed here, 15 seconds. The first
        // change only marks the starting point.
        Assert.True(game.RunUntil(() => Minute() != before, 20));
        double start = game.Driver.RunTime;
        int first = Minute();
        Assert.True(game.RunUntil(() => Minute() != first, 20));
        return game.Driver.RunTime - start;
    }
}
