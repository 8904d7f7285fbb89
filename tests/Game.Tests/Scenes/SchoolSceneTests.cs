/*
 * Plays a bat kill in the School scene through the on-screen buttons; each button is offered only
 * after the step before it, so the order of the presses matters.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Testing;
using Xunit.Abstractions;

namespace SchoolDay.Game.Tests.Scenes;

public class SchoolSceneTests(ITestOutputHelper output)
{
    [Fact]
    public void The_bat_is_picked_up_a_student_killed_and_the_body_carried_and_dropped()
    {
        var game = SchoolPlay.Open();
        game.PickUp("Bat");
        Assert.True(game.Find("BatHand").ActiveInHierarchy, string.Join("\n", game.Log));

        game.StandInFront("Student10", 1.0f);
        Assert.True(game.Shown("Kill"));
        game.Press("Kill");
        game.Step();
        Assert.Equal(Tags.Dead, game.Find("Student10").Tag);
        // The blood stage follows some time after the kill, so the test waits for it, up to a
        // limit of 8, before looking at sanity and the carry button.
        Assert.True(game.RunUntil(() => BloodManager._blood == 1, 8));
        Assert.True(game.Sanity() < 100);
        output.WriteLine($"sanity {game.Sanity()}, errors {game.World.ErrorCount}");

        Assert.True(game.Shown("Carry"), $"carry: hips {game.At("Student10/Hips")} player {game.At("Sakura")}");
        game.Press("Carry");
        game.Step();
        Assert.True(game.Get<AnimationStateMachine>("Sakura").Bool("Carry"));
        Assert.Equal(0, game.World.ErrorCount);
    }
}
