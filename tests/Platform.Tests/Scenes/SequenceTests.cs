/*
 * Pins down how sequences started by a component advance, wait and end. The Steps component offers
 * two sequences that write to its Journal, and each test starts them, steps an EmptyWorld and
 * reads which entries were reached. Waits run on game time and resume only during a world step.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Scenes;

public class SequenceTests
{
    sealed class Steps : ScriptComponent
    {
        public List<string> Journal { get; } = [];

        /// <summary>
        /// As an iterator its body does not run when called; "start" is written once StartSequence
        /// takes the first step.
        /// </summary>
        public IEnumerator<Wait> WaitThenNote(float seconds, string note)
        {
            Journal.Add("start");
            yield return Wait.Seconds(seconds);
            Journal.Add(note);
        }

        public IEnumerator<Wait> StopsItself()
        {
            Journal.Add("before stop");
            // Ends the sequence at its next yield, not here: the code up to that yield still runs,
            // and nothing after it does.
            StopAllSequences();
            Journal.Add("rest of the step");
            yield return Wait.Frame;
            Journal.Add("never");
        }
    }

    [Fact]
    public void The_first_step_runs_at_once()
    {
        var game = new EmptyWorld();
        var steps = game.Add<Steps>();

        steps.StartSequence(steps.WaitThenNote(1f, "done"));

        Assert.Equal(["start"], steps.Journal);
    }

    [Fact]
    public void Stopping_from_inside_ends_the_sequence_after_its_current_step_and_stops_the_others()
    {
        var game = new EmptyWorld();
        var steps = game.Add<Steps>();
        steps.StartSequence(steps.WaitThenNote(0.5f, "other finished"));

        steps.StartSequence(steps.StopsItself());
        game.RunSeconds(1f);

        // "start" comes from the other sequence, which would have finished at 0.5 seconds had it
        // not been stopped.
        Assert.Equal(["start", "before stop", "rest of the step"], steps.Journal);
        Assert.Equal(0, game.World.Sequences.Count);
    }

    [Fact]
    public void Disabling_keeps_sequences_running_but_deactivating_ends_them()
    {
        var game = new EmptyWorld();
        var disabled = game.Add<Steps>("Disabled");
        var deactivated = game.Add<Steps>("Deactivated");
        disabled.StartSequence(disabled.WaitThenNote(0.5f, "done"));
        deactivated.StartSequence(deactivated.WaitThenNote(0.5f, "done"));

        disabled.Enabled = false;
        deactivated.SceneObject.SetActive(false);
        // Reactivating does not bring the ended sequence back, as the missing "done" shows.
        deactivated.SceneObject.SetActive(true);
        game.RunSeconds(1f);

        Assert.Equal(["start", "done"], disabled.Journal);
        Assert.Equal(["start"], deactivated.Journal);
    }

    [Fact]
    public void Waits_count_game_time_so_a_double_time_scale_halves_them()
    {
        var game = new EmptyWorld();
        var steps = game.Add<Steps>();
        game.World.Time.Scale = 2f;
        // The world has already stepped in its constructor, so the elapsed time is measured from
        // here.
        double startedAt = game.World.Time.UnscaledSinceStart;

        steps.StartSequence(steps.WaitThenNote(3.5f, "done"));
        while (steps.Journal.Count < 2) game.Step();

        double unscaled = game.World.Time.UnscaledSinceStart - startedAt;
        // 3.5 game seconds at double speed are 1.75 real seconds. The wait ends on a frame
        // boundary, so up to one frame more is allowed, and a little less for rounding.
        Assert.InRange(unscaled, 1.75 - 1e-4, 1.75 + EmptyWorld.Delta);
    }

    [Fact]
    public void A_wait_resumes_no_earlier_than_the_next_frame()
    {
        var game = new EmptyWorld();
        var steps = game.Add<Steps>();

        // Even a wait of zero seconds gives up the current step.
        steps.StartSequence(steps.WaitThenNote(0f, "done"));
        Assert.Equal(["start"], steps.Journal);

        game.Step();
        Assert.Equal(["start", "done"], steps.Journal);
    }
}
