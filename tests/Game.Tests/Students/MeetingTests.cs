/*
 * Follows the scripted meeting between the rival, Student1, and the senpai, Student2, from its
 * start to its end or to her death. Meeting brings the clock to the right minute and then nearly
 * stops it, so that both tests begin just before the event. Line and Gestures turn the label and
 * the animation flags into strings, which the first test records at each change and compares with
 * a timetable. The second test interrupts the meeting and checks that nothing of it resumes.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Flow;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

public class MeetingTests
{
    /// <summary>
    /// Index 2 is where she meets him and index 3 is her seat; SchoolScene.Rival places the seat,
    /// desk, board and window from indices 3 and 4, so moving those points moves the furniture too.
    /// </summary>
    static readonly Vector3[] RivalWaypoints =
        [Vector3.Zero, new(0, 0, -3), new(2, 0, 0), new(-4, 0, 4), new(6, 0, 8), new(-6, 0, -6)];

    static readonly Vector3[] SenpaiWaypoints = [new(10, 0, 0), new(10, 0, -3), new(3, 0, 0), new(8, 0, 4)];

    // The clock reaches 7:10 after a second and stops at 7:11, before the senpai reaches his spot, so no
    // later rule of the day joins in.
    static TestGame Meeting()
    {
        var game = new SchoolScene().At(7, 0, 9, secondsInMin: 1)
            .Rival(Vector3.Zero, RivalWaypoints)
            .Student(2, SenpaiWaypoints[0], SenpaiWaypoints, components: """ "SenpaiScript": {} """).Open();
        var clock = game.Get<TimeNow>("Clock");
        // From 7:09 with one-second minutes, the digit turns 0 at 7:10 and 1 at 7:11, about two
        // seconds in.
        Assert.True(game.RunUntil(() => clock.SecondMinSlot == 1, 2.1));
        // With 1000 seconds to a minute, the clock stands still for the length of either test.
        clock.SecondsInMin = 1000;
        Assert.False(game.Get<TestChan>("Student1").EventoON);
        return game;
    }

    static string Line(TestGame game) => game.Get<TextLabel>("MeetingText").Text;

    /// <summary>
    /// Joins the names of the flags that are on, the rival's first. Two gestures at once would read
    /// like "Greet+hi" and match no expected row, so a gesture left on is caught as well.
    /// </summary>
    static string Gestures(TestGame game)
    {
        var rival = game.Get<AnimationStateMachine>("Student1");
        var senpai = game.Get<AnimationStateMachine>("Student2");
        var on = new List<string>();
        foreach (var name in new[] { AnimationParameters.Greet, AnimationParameters.Lookdown, AnimationParameters.Timida })
            if (rival.Bool(name)) on.Add(name);
        foreach (var name in new[] { AnimationParameters.SenpaiHi, AnimationParameters.SenpaiOk })
            if (senpai.Bool(name)) on.Add(name);
        return string.Join("+", on);
    }

    [Fact]
    public void The_meeting_plays_its_lines_and_gestures_for_28_seconds_then_both_walk_on_and_it_never_runs_again()
    {
        var game = Meeting();
        var meeting = game.Get<TestChan>("Student1");
        Assert.True(game.RunUntil(() => meeting.EventoON, 3));
        float start = game.World.Time.SinceStart;
        // Exact equality: he is on the spot itself when the event starts, not merely within its
        // distance of 1.
        Assert.Equal(game.Find("Student2W2").Position, game.Find("Student2").Position);

        var heard = new List<(float At, string Line, string Gestures)>();
        string last = Line(game);
        // The condition doubles as a recorder. It notes a changed line before it returns
        // EventoFinish, so the blank line that comes with the end is still captured.
        Assert.True(game.RunUntil(() =>
        {
            if (Line(game) != last) heard.Add((game.World.Time.SinceStart - start, last = Line(game), Gestures(game)));
            return meeting.EventoFinish;
        }, 29));

        (float At, string Line, string Gestures)[] expected =
        [
            (1, "R0", "Greet"), (3, "S0", "hi"), (5, "R1", "Lookdown"), (9, "S1", "ok"), (13, "R2", "Timida"),
            (16, "S2", ""), (19, "R3", ""), (22, "S3", ""), (25, "R4", "Greet"), (28, " ", ""),
        ];
        // Comparing the counts first catches extra lines and keeps the loop inside the recorded
        // list.
        Assert.Equal(expected.Length, heard.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Line, heard[i].Line);
            Assert.Equal(expected[i].Gestures, heard[i].Gestures);
            Assert.Equal(expected[i].At, heard[i].At, 0.02f);
        }

        Assert.False(meeting.EventoON);
        Assert.True(game.Get<TalkSystem>("Student1").Enabled);
        game.Step();
        Assert.Equal(game.Find("Student2W3").Position, game.Get<NavigationAgent>("Student2").Destination);
        Assert.Equal(game.Find("Student1W3").Position, game.Get<NavigationAgent>("Student1").Destination);
        Assert.Equal(1, game.Get<NavigationAgent>("Student1").Speed);
        Assert.True(game.RunUntil(() => game.Get<AnimationStateMachine>("Student1").Bool(AnimationParameters.StudentSit), 10));
        Assert.Equal(game.Find("Seat").Position, game.Find("Student1").Position);
        // The board is 5 units along +Z from the seat, so facing it means heading 0.
        Assert.Equal(0, game.Find("Student1").Transform.Heading, 1);

        // Putting him back on the meeting spot recreates the situation that started the event;
        // three seconds is enough for the first line, due after one.
        game.Place("Student2", game.Find("Student2W2").Position);
        game.RunSeconds(3);
        Assert.Equal(" ", Line(game));
        Assert.False(meeting.EventoON);
        // Nor does it start a sequence that would end at its first step: the frames he stays at his spot cost nothing.
        game.Get<NavigationAgent>("Student2").Speed = 0;
        // He was free to walk during the last three seconds, so he is put back; with speed 0 he
        // then stays on the spot for all 60 frames.
        game.Place("Student2", game.Find("Student2W2").Position);
        Assert.Equal(0, Allocations.Fewest(() => game.Step(60)));
        Assert.False(meeting.EventoON);
    }

    [Fact]
    public void Killing_the_rival_during_the_meeting_ends_it_for_good()
    {
        var game = Meeting();
        var meeting = game.Get<TestChan>("Student1");
        // R1 comes 5 seconds into the meeting, so lines and gestures are still due when she dies.
        Assert.True(game.RunUntil(() => Line(game) == "R1", 10));
        // The remark is written by hand so that its clearing in the next frame can be seen.
        game.Get<TextLabel>("Remarks").Text = "Leave me Alone!";

        game.Find("Student1").Tag = Tags.Dead;
        game.Step();
        Assert.Equal(" ", Line(game));
        Assert.False(meeting.Enabled);
        Assert.Equal("", game.Get<TextLabel>("Remarks").Text);
        Assert.False(game.Get<AnimationStateMachine>("Student1").Bool(AnimationParameters.MaoCintura));

        // The senpai, facing her, sees the body and flees instead of walking on.
        game.RunSeconds(30);
        // Thirty seconds is longer than the whole meeting, so a later line would have overwritten
        // the blank by now.
        Assert.Equal(" ", Line(game));
        Assert.False(game.Get<StudentMain>("Student2").position3);
        Assert.Equal(game.Find("Home").Position, game.Get<NavigationAgent>("Student2").Destination);
        Assert.False(game.Get<TalkSystem>("Student1").Enabled);
        Assert.Equal(0, game.Get<NavigationAgent>("Student1").Speed);
    }
}
