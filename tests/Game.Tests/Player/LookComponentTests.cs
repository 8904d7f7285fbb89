/*
 * Checks two components that look at an object: LookToSakura, which hands a weight and a position
 * to the animator, and LookAt, which turns its own object. The tests share one scene, change a
 * setting or move the target, then step a frame and read the result.
 */
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;

namespace SchoolDay.Game.Tests.Player;

public class LookComponentTests
{
    const string Scene = """
        {"format": 1, "objects": [
          {"name": "Friend", "components": {"AnimationStateMachine": {}, "LookToSakura": {"ikActive": true, "lookObj": "#sakura"}}},
          {"id": "sakura", "name": "Sakura", "position": [2, 1.5, 3]},
          {"name": "Watcher", "position": [0, 1, 0], "components": {"LookAt": {"target": "#sakura"}}}
        ]}
        """;

    [Fact]
    public void The_head_follows_its_object_with_the_weight_passed_unchanged()
    {
        var game = Games.Open(Scene);
        var animator = game.Get<AnimationStateMachine>("Friend");
        // The weight of 2 arrives as it is, not limited to 1, and is already there before the
        // first step in the test.
        Assert.Equal((2f, new Vector3(2, 1.5f, 3)), (animator.LookAtWeight, animator.LookAtPosition));

        game.Place("Sakura", new Vector3(-4, 1, 1));
        game.Step();

        Assert.Equal((2f, new Vector3(-4, 1, 1)), (animator.LookAtWeight, animator.LookAtPosition));
    }

    [Fact]
    public void Switched_off_it_forces_the_weight_to_zero_every_pass()
    {
        var game = Games.Open(Scene);
        var animator = game.Get<AnimationStateMachine>("Friend");
        game.Get<LookToSakura>("Friend").ikActive = false;

        // A value from elsewhere shows that being switched off actively writes 0 and does not
        // merely stop writing.
        animator.LookAtWeight = 0.7f;
        game.Step();

        Assert.Equal(0f, animator.LookAtWeight);
    }

    [Fact]
    public void Without_an_object_to_look_at_the_weight_set_by_anything_else_stays()
    {
        var game = Games.Open(Scene);
        var animator = game.Get<AnimationStateMachine>("Friend");
        // ikActive is still true here, so the missing object alone decides that neither weight nor
        // position is touched. This differs from being switched off, which overwrites the weight.
        game.Get<LookToSakura>("Friend").lookObj = null;

        (animator.LookAtWeight, animator.LookAtPosition) = (0.7f, new Vector3(9, 9, 9));
        game.Step();

        Assert.Equal((0.7f, new Vector3(9, 9, 9)), (animator.LookAtWeight, animator.LookAtPosition));
    }

    [Fact]
    public void LookAt_turns_its_object_to_face_the_target_every_frame()
    {
        var game = Games.Open(Scene);
        var watcher = game.Find("Watcher");

        game.Place("Sakura", new Vector3(5, 1, 0));
        game.Step();

        // Target and watcher are both at height 1, so the direction is exactly +X with no tilt.
        Assert.InRange(Vector3.Distance(Vector3.UnitX, watcher.Transform.Forward), 0f, 1e-4f);
    }
}
