/*
 * Tests the events a state machine raises at a steady interval while a condition on its parameters
 * holds. The nested Walk component receives the calls and records the game time and channel of
 * each one. Walker builds a world with that component and the shared Footsteps controller; a test
 * then sets parameters, runs the world for some seconds and checks the recorded calls. A condition
 * can combine a true bool, a false bool and a float above a threshold, and the count restarts
 * after it fails.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public class CadenceEventTests
{
    sealed class Walk : ScriptComponent
    {
        public List<double> Steps { get; } = [];

        public List<string> Channels { get; } = [];

        public void WalkS() => Step("WalkS");
        public void Walk1() => Step("Walk1");
        public void Walk2() => Step("Walk2");

        void Step(string channel)
        {
            Steps.Add(World.Time.SinceStartPrecise);
            Channels.Add(channel);
        }
    }

    static readonly AnimationController Footsteps = new()
    {
        Name = "player",
        Events =
        [
            new CadenceEvent { Method = "Walk.WalkS", WhileTrue = "Move", WhileFalse = "Run", Interval = 0.5f },
            new CadenceEvent { Method = "Walk.WalkS", WhileTrue = "Run", Interval = 0.3f },
            new CadenceEvent { Method = "Walk.WalkS", WhileAbove = "Speed", Threshold = 0.1f, Interval = 0.4f },
        ],
    };

    static (EmptyWorld Game, AnimationStateMachine Machine, Walk Walk) Walker()
    {
        var game = new EmptyWorld();
        var obj = game.World.CreateObject("Sakura");
        var machine = obj.AddComponent<AnimationStateMachine>();
        var walk = obj.AddComponent<Walk>();
        machine.Controller = Footsteps;
        game.Step();
        return (game, machine, walk);
    }

    /// <summary>
    /// Expected counts are seconds divided by the interval of the event that is on. Move alone
    /// gives 2 / 0.5 = 4; Move with Run gives 1.5 / 0.3 = 5, as Run shuts off the first event; a
    /// speed of 1.2 gives 2 / 0.4 = 5. A speed of exactly 0.1 gives none, since the value must be
    /// above the threshold.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 2f, 4)]
    [InlineData(true, true, 0f, 1.5f, 5)]
    [InlineData(false, true, 0f, 0.9f, 3)]
    [InlineData(false, false, 0f, 3f, 0)]
    [InlineData(false, false, 1.2f, 2f, 5)]
    [InlineData(false, false, 0.1f, 2f, 0)]
    public void Steps_come_at_the_interval_only_while_the_condition_holds(bool move, bool run, float speed, float seconds, int steps)
    {
        var (game, machine, walk) = Walker();

        machine.Set("Move", move);
        machine.Set("Run", run);
        machine.Set("Speed", speed);
        game.RunSeconds(seconds);

        Assert.Equal(steps, walk.Steps.Count);
    }

    [Fact]
    public void Steps_keep_their_interval_in_game_time_and_the_count_starts_again_after_a_stop()
    {
        var (game, machine, walk) = Walker();
        game.World.Time.Scale = 2f;
        double start = game.World.Time.SinceStartPrecise;

        machine.Set("Move", true);
        // RunSeconds counts unscaled time, so at scale 2 this is 0.7 game seconds: one step at 0.5
        // and 0.2 left over. The stop drops that remainder, otherwise the next step would come 0.3
        // after resuming instead of 0.5.
        game.RunSeconds(0.35f);
        machine.Set("Move", false);
        game.RunSeconds(0.1f);
        machine.Set("Move", true);
        double resumed = game.World.Time.SinceStartPrecise;
        game.RunSeconds(0.3f);

        Assert.Equal(2, walk.Steps.Count);
        Assert.Equal(0.5, walk.Steps[0] - start, 0.02);
        Assert.Equal(0.5, walk.Steps[1] - resumed, 0.02);
    }

    [Fact]
    public void A_disabled_machine_takes_no_steps()
    {
        var (game, machine, walk) = Walker();
        machine.Set("Run", true);
        machine.Enabled = false;

        game.RunSeconds(2f);

        Assert.Empty(walk.Steps);
    }

    [Fact]
    public void A_method_that_cannot_be_found_is_reported_once_and_the_others_still_fire()
    {
        var game = new EmptyWorld();
        var obj = game.World.CreateObject("Student1");
        var machine = obj.AddComponent<AnimationStateMachine>();
        var walk = obj.AddComponent<Walk>();
        machine.Controller = new AnimationController
        {
            Name = "student",
            Events =
            [
                new CadenceEvent { Method = "WalkNew.Walk", WhileAbove = "Move", Interval = 0.5f },
                new CadenceEvent { Method = "Walk.WalkS", WhileAbove = "Move", Interval = 0.5f },
            ],
        };
        machine.Set("Move", 2f);

        game.RunSeconds(1f);

        Assert.Single(game.World.Log.Lines, line => line.Contains("\"WalkNew.Walk\""));
        // No component called WalkNew is on the object; the event that names it must not hold up
        // the one after it, which still fires at 0.5 and 1.
        Assert.Equal(2, walk.Steps.Count);
    }

    /// <summary>
    /// Phase is a head start on the interval: with 1.5 seconds, a phase of 1 fires first after 0.5,
    /// a phase of 0.5 after 1 and no phase after 1.5. WalkS comes round again at 0.5 + 1.5 = 2, and
    /// after the stop it is first once more, at 0.5.
    /// </summary>
    [Fact]
    public void Events_of_one_interval_with_staggered_phases_fall_in_turn_and_restart_in_the_same_order()
    {
        var (game, machine, walk) = Walker();
        machine.Controller = new AnimationController
        {
            Name = "channels",
            Events =
            [
                new CadenceEvent { Method = "Walk.WalkS", WhileTrue = "Step", Interval = 1.5f, Phase = 1f },
                new CadenceEvent { Method = "Walk.Walk1", WhileTrue = "Step", Interval = 1.5f, Phase = 0.5f },
                new CadenceEvent { Method = "Walk.Walk2", WhileTrue = "Step", Interval = 1.5f },
            ],
        };
        double start = game.World.Time.SinceStartPrecise;

        machine.Set("Step", true);
        game.RunSeconds(2.1f);
        machine.Set("Step", false);
        game.RunSeconds(0.2f);
        machine.Set("Step", true);
        double resumed = game.World.Time.SinceStartPrecise;
        game.RunSeconds(0.6f);

        Assert.Equal(["WalkS", "Walk1", "Walk2", "WalkS", "WalkS"], walk.Channels);
        Assert.Equal([0.5, 1.0, 1.5, 2.0], walk.Steps.Take(4).Select(at => Math.Round(at - start, 1)));
        Assert.Equal(0.5, walk.Steps[4] - resumed, 0.02);
    }
}
