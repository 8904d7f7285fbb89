/*
 * Checks that the names in StartTrue are set when a machine's object first becomes active, and
 * that activating it again leaves a bool that has since been cleared as it is.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public class StateMachineStartTests
{
    [Fact]
    public void Start_bools_are_on_from_the_first_frame_and_only_set_once()
    {
        var game = new EmptyWorld();
        var obj = game.World.CreateObject("Preview");
        obj.SetActive(false);
        var machine = obj.AddComponent<AnimationStateMachine>();
        machine.StartTrue = ["Move"];

        obj.SetActive(true);
        Assert.True(machine.Bool("Move"));

        machine.Set("Move", false);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.False(machine.Bool("Move"));
    }
}
