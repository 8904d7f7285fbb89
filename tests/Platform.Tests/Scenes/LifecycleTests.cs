/*
 * Pins down when the world calls a component's hooks: on creation, enabling, the first frame, each
 * frame, after it, disabling and destruction. Recorder components write "label.hook" lines into a
 * journal shared by the test, so comparing the journal with a list checks both the order and the
 * absence of extra calls. Further tests cover a component that throws and searches that pass over
 * inactive objects.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// Adds a sequence to the recorded hooks. The base call comes first so that "first" is
    /// journalled before the sequence starts.
    /// </summary>
    sealed class SequenceRecorder : HookRecorder
    {
        protected internal override void BeforeFirstFrame()
        {
            base.BeforeFirstFrame();
            StartSequence(Steps());
        }

        IEnumerator<Wait> Steps()
        {
            // Never ends by itself, so the journal shows whether the world stops it once its
            // object is gone.
            while (true)
            {
                Journal.Add($"{Label}.sequence");
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void Hooks_run_in_frame_order()
    {
        var game = new EmptyWorld();
        var journal = new List<string>();
        var obj = game.World.CreateObject("A");
        obj.AddComponent(new SequenceRecorder { Journal = journal, Label = "a" });

        game.Step(2);
        obj.SetActive(false);
        game.World.Destroy(obj);
        game.Step();

        // The sequence runs up to its first yield as soon as it is started, hence before the first
        // "frame"; from the next frame on it resumes between "frame" and "after". Deactivating and
        // destroying add one line each, and the last step adds nothing.
        Assert.Equal(
            ["a.created", "a.enabled",
             "a.first", "a.sequence", "a.frame", "a.after",
             "a.frame", "a.sequence", "a.after",
             "a.disabled", "a.destroyed"],
            journal);
    }

    /// <summary>
    /// Recorder with a chosen step order and a callback run from its frame hook. The callback is
    /// dropped once it returns true; on false it would be tried again the next frame.
    /// </summary>
    sealed class OrderedRecorder(int order) : HookRecorder
    {
        public Func<OrderedRecorder, bool>? OnFirstStep { get; set; }

        protected internal override int StepOrder => order;

        protected internal override void OnFrame()
        {
            base.OnFrame();
            if (OnFirstStep?.Invoke(this) == true) OnFirstStep = null;
        }
    }

    [Fact]
    public void Steps_run_by_step_order_then_in_the_order_components_went_live()
    {
        var game = new EmptyWorld();
        var journal = new List<string>();
        OrderedRecorder Add(string label, int order)
        {
            var recorder = new OrderedRecorder(order) { Journal = journal, Label = label };
            game.World.CreateObject(label).AddComponent(recorder);
            return recorder;
        }
        // Added out of order on purpose, so that neither insertion order nor labels could produce
        // the expected list.
        Add("late", 1);
        Add("a", 0);
        Add("early", -1);
        // A component of a new, lower order woken during the walk runs from the next frame, and no run repeats.
        Add("b", 0).OnFirstStep = _ => { Add("earliest", -2); return true; };
        game.Step();
        // "earliest" is added while b runs, yet it is absent here and "late" still gets its turn
        // exactly once.
        Assert.Equal(["early.frame", "a.frame", "b.frame", "late.frame"], journal.Where(line => line.EndsWith(".frame")));
        journal.Clear();

        game.Step(2);

        // The first eleven lines are one "first", five "frame" and five "after"; the other ten are
        // the second frame. Every frame hook runs before any after hook, and a precedes b because
        // it went live earlier at the same order.
        Assert.Equal(["earliest.first", "earliest.frame", "early.frame", "a.frame", "b.frame", "late.frame",
                      "earliest.after", "early.after", "a.after", "b.after", "late.after"], journal[..11]);
        Assert.Equal(["earliest.frame", "early.frame", "a.frame", "b.frame", "late.frame",
                      "earliest.after", "early.after", "a.after", "b.after", "late.after"], journal[11..]);
    }

    [Fact]
    public void Every_object_of_a_load_is_created_before_any_first_frame()
    {
        var game = new EmptyWorld();
        var journal = new List<string>();
        var a = game.World.CreateObject("A");
        var b = game.World.CreateObject("B");
        a.AddComponent(new HookRecorder { Journal = journal, Label = "a" });
        b.AddComponent(new HookRecorder { Journal = journal, Label = "b" });

        game.Step();

        // Only the first six lines matter: both components are created and enabled before either
        // sees its first frame.
        Assert.Equal(["a.created", "a.enabled", "b.created", "b.enabled", "a.first", "b.first"], journal[..6]);
    }

    [Fact]
    public void A_disabled_component_starts_when_first_enabled_and_skips_frames_meanwhile()
    {
        var game = new EmptyWorld();
        var journal = new List<string>();
        // The label is left at its default, which is journalled as "r".
        var recorder = new HookRecorder { Journal = journal, Enabled = false };
        game.World.CreateObject("A").AddComponent(recorder);

        game.Step(3);
        // A disabled component is still created, but it gets no other hook until it is enabled.
        Assert.Equal(["r.created"], journal);

        recorder.Enabled = true;
        game.Step();
        Assert.Equal(["r.created", "r.enabled", "r.first", "r.frame", "r.after"], journal);
    }

    /// <summary>
    /// Unlike a disabled component, one on an inactive object is not even created. The child itself
    /// was never switched off; its parent alone makes it inactive in the hierarchy.
    /// </summary>
    [Fact]
    public void Components_of_an_inactive_object_wait_until_it_is_active()
    {
        var game = new EmptyWorld();
        var journal = new List<string>();
        var parent = game.World.CreateObject("Parent");
        var child = game.World.CreateObject("Child", parent);
        parent.SetActive(false);
        child.AddComponent(new HookRecorder { Journal = journal });

        game.Step(2);
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        game.Step();
        Assert.Equal(["r.created", "r.enabled", "r.first", "r.frame", "r.after"], journal);
    }

    sealed class Thrower : ScriptComponent
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_throwing_component_is_logged_with_its_object_and_type_and_the_frame_goes_on()
    {
        var game = new EmptyWorld();
        var journal = new List<string>();
        // Added before the healthy one, so at equal step order it throws first and the recorder
        // shows whether the walk continues.
        game.Add<Thrower>("Broken");
        game.World.CreateObject("Healthy").AddComponent(new HookRecorder { Journal = journal });

        game.Step(3);

        Assert.Equal(3, journal.Count(line => line == "r.frame"));
        // Every failure is counted, but the repeated error is written to the log only once.
        Assert.Equal(3, game.World.ErrorCount);
        var logged = Assert.Single(game.World.Log.Lines, line => line.Contains("broken"));
        Assert.Contains("Broken", logged);
        Assert.Contains(nameof(Thrower), logged);
    }

    [Fact]
    public void Finds_objects_by_tag_and_components_in_descendants()
    {
        var game = new EmptyWorld();
        var root = game.World.CreateObject("Root");
        var hidden = game.World.CreateObject("Hidden", root);
        hidden.Tag = "Player";
        var recorder = hidden.AddComponent<HookRecorder>();
        hidden.SetActive(false);

        // Both searches skip inactive objects unless told otherwise, so the tagged object and its
        // component are out of reach while hidden.
        Assert.Null(game.World.FindByTag("Player"));
        Assert.Null(root.FindInDescendants<HookRecorder>());
        Assert.Same(recorder, root.FindInDescendants<HookRecorder>(includeInactive: true));

        hidden.SetActive(true);
        Assert.Same(hidden, game.World.FindByTag("Player"));
        Assert.Same(recorder, root.FindInDescendants<HookRecorder>());
        Assert.Equal("Root/Hidden", hidden.Path);
    }
}
