/*
 * Runs each student's timetable in a small scene built by SchoolScene and checks where the student
 * is sent, how fast, and what she says or shows. A test sets the clock with At (hour, tens of
 * minutes, minutes) and chooses how many seconds a game minute lasts, then steps frames and reads
 * the agent's Destination and Speed. Many tests set Speed to 0 first, so the student stays on her
 * place and the outcome depends on the clock alone. Opening a scene already runs one frame, which
 * the frame and time counts here include.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Flow;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

public class StudentScheduleTests
{
    /// <summary>
    /// The full text is compared, so a change to the rival's line at the window must be made here
    /// too.
    /// </summary>
    const string RivalRemark = "Did he notice? Anyway, I'm going to tell him what I feel on Friday!";

    static NavigationAgent Agent(TestGame game, int student) => game.Get<NavigationAgent>($"Student{student}");

    /// <summary>
    /// Reads the position of the scene object named after student and index, such as Student5W1, so
    /// expectations follow the places given to the scene instead of repeating coordinates.
    /// </summary>
    static Vector3 Waypoint(TestGame game, int student, int index) => game.Find($"Student{student}W{index}").Position;

    static string Remark(TestGame game) => game.Get<TextLabel>("Remarks").Text;

    static float Now(TestGame game) => game.World.Time.SinceStart;

    /// <summary>
    /// The tests rely on two of these: index 2, three units from the start, is the meeting place,
    /// and index 4 is the window.
    /// </summary>
    static readonly Vector3[] RivalWaypoints =
        [Vector3.Zero, new(0, 0, -3), new(3, 0, 0), new(-4, 0, 4), new(6, 0, 6), new(-6, 0, -6)];

    /// <summary>
    /// Standing at Waypoints[0] starts a new four-second sequence per frame. The first to finish
    /// sends her to Waypoints[1] and ends the others, so the count drops from many to 0 in one go.
    /// </summary>
    [Fact]
    public void At_the_locker_one_Armario_starts_each_frame_and_the_first_to_finish_ends_the_rest()
    {
        var game = new SchoolScene().Student(5, Vector3.Zero, [Vector3.Zero, new(5, 0, 0), new(0, 0, 5)]).Open();
        float first = Now(game);
        // Opening ran one frame, so 59 more make 60 frames and 60 sequences, with none finished
        // yet after one second.
        game.Step(59);
        Assert.Equal(60, game.World.Sequences.Count);
        Assert.Equal(Vector3.Zero, Agent(game, 5).Destination);

        Assert.True(game.RunUntil(() => Agent(game, 5).Destination == Waypoint(game, 5, 1), 4.1));
        // The tolerance of 0.02 is slightly more than one frame (1/60 s, about 0.017).
        Assert.Equal(4f, Now(game) - first, 0.02f);
        Assert.Equal(0, game.World.Sequences.Count);

        // Walking off, she starts a few more before she leaves the locker's radius; they end the same way.
        game.RunSeconds(10);
        Assert.Equal(0, game.World.Sequences.Count);
        Assert.InRange(Vector3.Distance(game.Find("Student5").Position, Waypoint(game, 5, 1)), 0, 0.15f);
    }

    [Fact]
    public void At_7_10_the_rival_heads_for_the_meeting_and_on_arrival_switches_the_meeting_on()
    {
        // The clock starts at 7:09 with four seconds to a minute, so 7:10 comes after about four
        // seconds and lasts long enough for the walk.
        var game = new SchoolScene().At(7, 0, 9, secondsInMin: 4).Rival(Vector3.Zero, RivalWaypoints, "#stand", "#spot", "#s1")
            .Place("stand", "Stand", new Vector3(20, 0, -20)).Place("spot", "Spot", new Vector3(-20, 0, 20)).Open();
        var meeting = game.Get<TestChan>("Student1");
        var clock = game.Get<TimeNow>("Clock");

        Assert.True(game.RunUntil(() => clock.FirstMinSlot == 1, 4.1));
        // RunUntil stops on the frame where the clock turns, so one more frame lets the schedule
        // act on the new minute whichever of the two updates first.
        game.Step();
        Assert.False(game.Get<TalkSystem>("Student1").Enabled);
        Assert.Equal(Waypoint(game, 1, 2), Agent(game, 1).Destination);
        Assert.Equal(3.5f, Agent(game, 1).Speed);

        // The limit of three seconds is shorter than the four-second minute, so the arrival must
        // fall within 7:10, which the clock check below confirms.
        Assert.True(game.RunUntil(() => meeting.Enabled, 3));
        Assert.InRange(Vector3.Distance(game.Find("Student1").Position, Waypoint(game, 1, 2)), 0, 1);
        Assert.Equal((1, 0), (clock.FirstMinSlot, clock.SecondMinSlot));

        // Within the minute the walk to the meeting is set up again on every frame, and ended again on arrival.
        Agent(game, 1).Speed = 0.5f;
        // The speed set by the test serves as a probe: it returns to 3.5 while the 7:10 rule still
        // runs, and stays at 0.5 once 7:11 has come.
        game.Step();
        Assert.Equal(3.5f, Agent(game, 1).Speed);
        Assert.True(game.RunUntil(() => clock.SecondMinSlot == 1, 4));
        game.Step();
        Agent(game, 1).Speed = 0.5f;
        game.Step();
        Assert.Equal(0.5f, Agent(game, 1).Speed);
        Assert.False(game.Get<TalkSystem>("Student1").Enabled);
    }

    /// <summary>
    /// Starting at 0 she is at her first place during 7:08 and is sent on to index 1. Starting at
    /// -6 she is still on her way there, so the move passes her by and she ends at index 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-6f, 0)]
    public void The_early_move_happens_only_to_a_student_at_the_first_place_during_7_08(float startX, int sentTo)
    {
        var game = new SchoolScene().At(7, 0, 7, secondsInMin: 2)
            .Student(2, new Vector3(startX, 0, 0), [Vector3.Zero, new(0, 0, 4), new(4, 0, 0), new(-4, 0, 4)]).Open();
        var clock = game.Get<TimeNow>("Clock");

        Assert.True(game.RunUntil(() => clock.SecondMinSlot == 9, 4.1));
        // Stretching the minute holds the clock at 7:09, so no later rule can change the
        // destination during the eight seconds given for walking.
        clock.SecondsInMin = 1000;
        game.RunSeconds(8);

        Assert.Equal(Waypoint(game, 2, sentTo), Agent(game, 2).Destination);
        Assert.InRange(Vector3.Distance(game.Find("Student2").Position, Waypoint(game, 2, sentTo)), 0, 0.15f);
    }

    [Fact]
    public void Student_4_sulks_at_her_locker_before_nine_and_snaps_only_at_a_player_within_reach()
    {
        // She stands at Waypoints[1]; her Waypoints[0] is far, so the locker rule never holds.
        var game = new SchoolScene().At(8, 5, 0, secondsInMin: 1000).PlayerAt(new Vector3(0.5f, 0, 0), frozen: true)
            .Student(4, Vector3.Zero, [new(10, 0, 0), Vector3.Zero, new(0, 0, 8)]).Open();
        Agent(game, 4).Speed = 0;
        var talk = game.Get<TalkSystem>("Student4");
        var anim = game.Get<AnimationStateMachine>("Student4");
        game.Step();
        Assert.Equal("Leave me Alone!", Remark(game));
        Assert.True(anim.Bool(AnimationParameters.Sad));
        Assert.False(talk.Enabled);

        game.Place("Sakura", new Vector3(3, 0, 0));
        // A foreign text shows whether the rule writes to the label: it becomes empty when she
        // sulks with the player out of reach, and stays as it is when she is away from her place.
        game.Get<TextLabel>("Remarks").Text = "someone else";
        game.Step();
        Assert.Equal("", Remark(game));

        // Three units from Waypoints[1] she no longer counts as standing there, so the sadness
        // ends and talking is enabled again.
        game.Place("Student4", new Vector3(0, 0, 3));
        game.Get<TextLabel>("Remarks").Text = "someone else";
        game.Step();
        Assert.Equal("someone else", Remark(game));
        Assert.False(anim.Bool(AnimationParameters.Sad));
        Assert.True(talk.Enabled);
    }

    /// <summary>
    /// At 9:00 the sulking is over and she is still bound for index 0. At 8:03 she is already bound
    /// for index 2, so standing at index 1 no longer makes her sulk.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(8, 3)]
    public void Student_4_does_not_sulk_from_nine_and_leaves_her_locker_at_8_03(int hour, int minutes)
    {
        var game = new SchoolScene().At(hour, 0, minutes, secondsInMin: 1000).PlayerAt(new Vector3(0.5f, 0, 0), frozen: true)
            .Student(4, Vector3.Zero, [new(10, 0, 0), Vector3.Zero, new(0, 0, 8)]).Open();
        Agent(game, 4).Speed = 0;
        game.Step();

        Assert.False(game.Get<AnimationStateMachine>("Student4").Bool(AnimationParameters.Sad));
        Assert.True(game.Get<TalkSystem>("Student4").Enabled);
        Assert.Equal("", Remark(game));
        var expected = hour == 8 ? Waypoint(game, 4, 2) : Waypoint(game, 4, 0);
        Assert.Equal(expected, Agent(game, 4).Destination);
    }

    /// <summary>
    /// The player is first 5 units away, then exactly 10, from (6, 0, 6) to (6, 0, 16). The second
    /// case clears the line, so the reach excludes 10 itself.
    /// </summary>
    [Fact]
    public void The_rival_at_the_window_remarks_to_a_player_within_ten_and_clears_the_line_otherwise()
    {
        var game = new SchoolScene().At(7, 4, 0, secondsInMin: 1000).PlayerAt(new Vector3(6, 0, 1), frozen: true)
            .Rival(RivalWaypoints[4], RivalWaypoints, "#board", "#window", "#s1").Open();
        Agent(game, 1).Speed = 0;
        game.Step();
        Assert.Equal(RivalRemark, Remark(game));
        Assert.Equal(270, game.Find("Student1").Transform.Heading, 1);
        Assert.True(game.Get<AnimationStateMachine>("Student1").Bool(AnimationParameters.MaoCintura));

        game.Place("Sakura", new Vector3(6, 0, 16));
        game.Get<TextLabel>("Remarks").Text = "Leave me Alone!";
        game.Step();
        Assert.Equal("", Remark(game));
    }

    // The speed after leaving: 0 (the test's own) where the rule leaves the speed alone.
    public static TheoryData<int, int, int, int, int, float> Departures => new()
    {
        { 3, 8, 0, 0, 2, 0f },
        { 3, 13, 0, 0, 3, 0f },
        { 5, 8, 0, 5, 2, 0f },
        { 6, 8, 0, 8, 2, 0f },
        { 7, 7, 3, 2, 2, 3.5f },
        { 8, 7, 3, 5, 2, 3.5f },
    };

    /// <summary>
    /// Checks the destination on both sides of the minute, so a student who leaves too early fails
    /// as well as one who does not leave.
    /// </summary>
    [Theory]
    [MemberData(nameof(Departures))]
    public void Each_student_leaves_on_its_own_minute(int student, int hour, int tens, int minutes, int waypoint, float speed)
    {
        // The clock starts one minute before; she stands at Waypoints[1], away from her locker.
        var (h, t, m) = minutes > 0 ? (hour, tens, minutes - 1) : (hour - 1, 5, 9);
        // Rows with minutes 0 are full hours, so 8:00 starts at 7:59, while 7:32 starts at 7:31. A
        // row such as 8:10 would need its own borrowing from the tens.
        var game = new SchoolScene().At(h, t, m, secondsInMin: 1)
            .Student(student, Vector3.Zero, [new(10, 0, 0), Vector3.Zero, new(0, 0, 6), new(0, 0, -6)]).Open();
        Agent(game, student).Speed = 0;
        game.Step();
        Assert.Equal(Waypoint(game, student, 0), Agent(game, student).Destination);

        // With one second to a minute, 1.1 seconds crosses one minute boundary and stops well
        // before the second.
        game.RunSeconds(1.1);

        Assert.Equal(Waypoint(game, student, waypoint), Agent(game, student).Destination);
        Assert.Equal(speed, Agent(game, student).Speed);
        Assert.Equal(student == 7, game.Get<AnimationStateMachine>($"Student{student}").Bool(AnimationParameters.LookDown));
    }

    /// <summary>
    /// Student id 11 walks to index 0 and goes no further; id 0 never plans a path. Neither starts
    /// a locker sequence.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(0, false)]
    public void A_student_without_a_schedule_walks_at_most_to_its_first_place_and_stays(int studentId, bool walks)
    {
        // At 0.05 seconds to a minute, the six seconds below cover about two hours of the
        // timetable, enough to pass the departures of the other students around 7:30 and 8:00.
        var game = new SchoolScene().At(7, 0, 5, secondsInMin: 0.05f)
            .Student(1, Vector3.Zero, [new(3, 0, 0), new(0, 0, 3), new(-3, 0, 0), new(0, 0, -3), new(3, 0, 3), new(-3, 0, -3)],
                studentId: studentId).Open();

        game.RunSeconds(6);

        var expected = walks ? new Vector3(3, 0, 0) : Vector3.Zero;
        Assert.InRange(Vector3.Distance(game.Find("Student1").Position, expected), 0, 0.15f);
        Assert.Equal(walks, Agent(game, 1).PlanCount > 0);
        Assert.Equal(0, game.World.Sequences.Count);
        Assert.Equal(0, game.World.ErrorCount);
    }

    /// <summary>
    /// Three seconds are about 180 frames, so a single log line shows that the message is not
    /// repeated per frame.
    /// </summary>
    [Fact]
    public void A_student_given_too_few_waypoints_says_so_once_and_stays_where_it_is()
    {
        var game = new SchoolScene().Student(3, Vector3.Zero, [new(3, 0, 0), new(0, 0, 3)]).Open();

        game.RunSeconds(3);

        Assert.Single(game.Log, line => line.Contains("Student3") && line.Contains("waypoints"));
        Assert.Equal(Vector3.Zero, game.Find("Student3").Position);
        Assert.Equal(0, game.World.ErrorCount);
    }
}
