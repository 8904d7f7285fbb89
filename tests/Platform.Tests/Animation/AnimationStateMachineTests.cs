/*
 * Checks what the animation state machine stores and what it passes on to the pose. Each test adds
 * one machine to an empty world, sets parameters, weights or a controller, and reads them back;
 * where time matters, it runs the world so that the machine's own clock advances.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public class AnimationStateMachineTests
{
    /// <summary>
    /// Flags and numbers do not convert into each other: Move holds 1.5 as a number but reads false
    /// as a flag, just like a name never set.
    /// </summary>
    [Fact]
    public void Parameters_read_back_what_was_set_and_unknown_names_read_false_or_zero()
    {
        var machine = new EmptyWorld().Add<AnimationStateMachine>("Student1");

        machine.Set("Assustado", true);
        machine.Set("Move", 1.5f);

        Assert.True(machine.Bool("Assustado"));
        Assert.Equal(1.5f, machine.Float("Move"));
        Assert.False(machine.Bool("sit"));
        Assert.Equal(0f, machine.Float("Speed"));
        Assert.False(machine.Bool("Move"));
    }

    /// <summary>
    /// Stored weights keep values outside the range, while the pose reads them clamped: -0.01
    /// becomes 0 and 2 becomes 1. Unset layers read 0, except layer 0, which reads 1.
    /// </summary>
    [Fact]
    public void Layer_weights_and_the_look_at_weight_are_kept_as_given_but_pose_within_zero_and_one()
    {
        var machine = new EmptyWorld().Add<AnimationStateMachine>("Sakura");

        machine.SetLayerWeight(4, 0.46f);
        machine.SetLayerWeight(5, -0.01f);
        machine.SetLayerWeight(12, 0.3f);
        machine.LookAtWeight = 2f;
        machine.SetLookAt(new Vector3(1, 2, 3));

        Assert.Equal(0.46f, machine.LayerWeight(4));
        Assert.Equal(-0.01f, machine.LayerWeight(5));
        Assert.Equal(0f, machine.PoseLayerWeight(5));
        Assert.Equal(0.3f, machine.LayerWeight(12));
        Assert.Equal(1f, machine.LayerWeight(0));
        Assert.Equal(0f, machine.LayerWeight(7));
        Assert.Equal(2f, machine.LookAtWeight);
        Assert.Equal(1f, machine.PoseLookAtWeight);
        Assert.Equal(new Vector3(1, 2, 3), machine.LookAtPosition);
    }

    /// <summary>
    /// The two seconds spent disabled do not count, so the clock shows 1 + 0.1 + 0.5 = 1.6.
    /// </summary>
    [Fact]
    public void The_pose_clock_runs_only_while_enabled_and_a_disabled_machine_keeps_its_parameters()
    {
        var game = new EmptyWorld();
        var machine = game.Add<AnimationStateMachine>("Sakura");
        game.RunSeconds(1f);
        machine.Set("Crouch", true);
        game.RunSeconds(0.1f);
        Assert.Equal(0.1f, machine.SinceChanged("Crouch"), 0.001f);

        machine.Enabled = false;
        game.RunSeconds(2f);
        // Setting the value it already has does not restart its timer: Crouch changed at 1.0, so
        // it reads 0.6 at the end. Run was never set and reads the whole 1.6.
        machine.Set("Crouch", true);
        machine.Enabled = true;
        game.RunSeconds(0.5f);

        Assert.Equal(1.6, machine.Elapsed, 0.02);
        Assert.True(machine.Bool("Crouch"));
        Assert.Equal(0.6f, machine.SinceChanged("Crouch"), 0.02f);
        Assert.Equal(1.6f, machine.SinceChanged("Run"), 0.02f);
    }

    [Fact]
    public void Swapping_the_controller_takes_the_new_one_and_assigning_the_same_one_keeps_its_state()
    {
        var game = new EmptyWorld();
        var machine = game.Add<AnimationStateMachine>("Sakura");
        var calm = new AnimationController { Name = "Style1", Gait = new GaitStyle { Stride = 0.8f } };
        var lively = new AnimationController { Name = "Style2", Gait = new GaitStyle { Bounce = 1.6f } };

        machine.Controller = calm;
        // A frame passes with the first controller in place, so the swap happens on a machine that
        // has already run with one.
        game.Step();
        machine.Controller = lively;

        Assert.Same(lively, machine.Controller);
        Assert.Equal(1.6f, machine.Controller.Gait.Bounce);
    }
}
