/*
 * Checks how a student reacts to finding a body: a scream, a frozen spell, then flight to Home at
 * speed 4. Tests call BodyDetect directly instead of staging a sighting, then advance game time
 * and read the agent, the animation parameters, the scream count and the number of running
 * sequences. The later tests cover what can collide with a flight: a second detection, a locker
 * errand already under way, and the student's own death.
 */
using SchoolDay.Game.Core;
using SchoolDay.Game.Flow;
using SchoolDay.Game.Students;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Navigation;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Students;

public class FlightTests
{
    // Student 3 stands at its Waypoints[1], away from its locker; at 8:00 its schedule would send it to Waypoints[2].
    static TestGame Scene() => new SchoolScene().At(7, 5, 9, secondsInMin: 1)
        .Student(3, Vector3.Zero, [new(10, 0, 0), Vector3.Zero, new(0, 0, 8), new(0, 0, -8)]).Open();

    static StudentMain Schedule(TestGame game) => game.Get<StudentMain>("Student3");

    static NavigationAgent Agent(TestGame game) => game.Get<NavigationAgent>("Student3");

    static bool Scared(TestGame game) => game.Get<AnimationStateMachine>("Student3").Bool(AnimationParameters.Assustado);

    static int Screams(TestGame game) => game.Get<SoundSource>("Student3").PlayCount;

    [Fact]
    public void A_body_seen_makes_the_student_leave_its_schedule_scream_freeze_for_five_seconds_and_flee()
    {
        var game = Scene();
        Schedule(game).BodyDetect();
        Assert.False(game.Get<TalkSystem>("Student3").Enabled);
        float start = game.World.Time.SinceStart;

        Assert.True(game.RunUntil(() => Scared(game), 0.2));
        Assert.Equal(0.1f, game.World.Time.SinceStart - start, 0.02f);
        Assert.Equal(1, Screams(game));
        Assert.Equal(0, Agent(game).Speed);

        // The flight takes 0.1 s to start and 5 s frozen, which makes 5.1 s from the detection.
        Assert.True(game.RunUntil(() => !Scared(game), 5.1));
        Assert.Equal(5.1f, game.World.Time.SinceStart - start, 0.02f);
        Assert.Equal(game.Find("Home").Position, Agent(game).Destination);
        Assert.Equal(4, Agent(game).Speed);
        Assert.True(Schedule(game).ActiveDetect);
        // The clock starts at 7:59 with one second to the minute, so 8:00 passes during the
        // freeze. The destination being Home shows that the schedule did not send the student to
        // Waypoints[2].
        Assert.Equal(8, game.Get<TimeNow>("Clock").HourInt);
    }

    [Fact]
    public void Two_detections_before_the_first_flight_ends_run_two_flights_and_a_later_one_only_stops()
    {
        var game = Scene();
        Schedule(game).BodyDetect();
        game.RunSeconds(1);
        // One second in, the first flight is still frozen, so this detection starts another beside
        // it.
        Schedule(game).BodyDetect();
        game.RunSeconds(0.2);
        Assert.Equal(2, Screams(game));
        Assert.Equal(2, game.World.Sequences.Count);

        // The second flight ends about 6.1 s after the first detection, and this wait runs to 7.2
        // s.
        game.RunSeconds(6);
        Assert.Equal(0, game.World.Sequences.Count);
        Schedule(game).BodyDetect();
        game.Step();
        Assert.Equal(0, game.World.Sequences.Count);
        game.RunSeconds(1);
        Assert.Equal(2, Screams(game));
        Assert.False(Scared(game));
        Assert.Equal(4, Agent(game).Speed);
    }

    [Fact]
    public void A_flight_begun_just_after_reaching_the_locker_is_not_cut_short_by_the_locker_errand()
    {
        // Student 7 starts at her locker: the Armario begun on her first frame ends 4 s later.
        var game = new SchoolScene().Student(7, Vector3.Zero, [Vector3.Zero, new(5, 0, 0), new(0, 0, 5)]).Open();
        game.RunSeconds(1);
        game.Get<StudentMain>("Student7").BodyDetect();

        // Seen at 1 s, she is frozen until about 6.1 s, so the errand's end at 4 s falls inside
        // the flight and must not undo it.
        Assert.True(game.RunUntil(() => game.Get<StudentMain>("Student7").ActiveDetect, 5.2));
        Assert.Equal(game.Find("Home").Position, game.Get<NavigationAgent>("Student7").Destination);
        Assert.Equal(4, game.Get<NavigationAgent>("Student7").Speed);
        Assert.False(game.Get<AnimationStateMachine>("Student7").Bool(AnimationParameters.Assustado));
        // Home is about 28 units off and 3 s at speed 4 cover at most 12, so she is still on the
        // way when checked.
        game.RunSeconds(3);
        Assert.True(Vector3.Distance(game.Find("Student7").Position, Vector3.Zero) > 5, "she is on her way home");
    }

    [Fact]
    public void A_dead_student_detects_nothing_and_stops_all_it_was_doing_on_every_frame()
    {
        // Student 7 starts at its locker, so an Armario is under way.
        var game = new SchoolScene().Student(7, Vector3.Zero, [Vector3.Zero, new(5, 0, 0), new(0, 0, 5)]).Open();
        game.Step(10);
        Assert.True(game.Get<AnimationStateMachine>("Student7").Bool(AnimationParameters.LookDown));

        game.Find("Student7").Tag = Tags.Dead;
        game.Get<StudentMain>("Student7").BodyDetect();
        // Tagging her dead stops nothing by itself: the sequences are still counted here and go on
        // the next frame.
        Assert.Equal(11, game.World.Sequences.Count);
        game.Step();
        Assert.Equal(0, game.World.Sequences.Count);
        Assert.Equal(0, game.Get<NavigationAgent>("Student7").Speed);
        Assert.False(game.Get<AnimationStateMachine>("Student7").Bool(AnimationParameters.LookDown));

        // Six seconds is longer than a whole flight, so a detection that had been accepted would
        // have screamed and changed the destination by now.
        game.RunSeconds(6);
        Assert.Equal(0, game.Get<SoundSource>("Student7").PlayCount);
        Assert.Equal(Vector3.Zero, game.Get<NavigationAgent>("Student7").Destination);
    }
}
