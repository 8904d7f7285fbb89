/*
 * Slides an object into a standing student and checks when that contact kills and what the kill
 * changes. Thrown describes the object, whose name, tag and vertical speed decide the outcome; the
 * theory varies these three and reads the student's state after half a second. The second test
 * runs longer and checks that blood, player and camera stay as they were. The player stands 4 away
 * and presses nothing, so a death can come from the object alone.
 */
using SchoolDay.Game.Combat;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using static SchoolDay.Game.Tests.Combat.CombatScene;

namespace SchoolDay.Game.Tests.Combat;

public class FallingObjectKillTests
{
    // The object slides into the student's side without gravity, so its vertical speed at the contact is
    // exactly the one it was given: the side contact takes only the horizontal part away.
    static string Thrown(string name, string tag, float verticalSpeed) => $$"""
        {"id": "thrown", "name": "{{name}}", "tag": "{{tag}}", "position": [-1, 0.9, 0],
         "components": {"RigidBody": {"UseGravity": false, "Velocity": [3, {{verticalSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, 0]},
                        "BoxCollider": {"Size": [0.4, 0.4, 0.4]} } }
        """;

    /// <summary>
    /// The speed limit is exclusive: -0.99 kills and -1 does not. The last two cases break the name
    /// or the tag alone, at a speed that would otherwise kill.
    /// </summary>
    [Theory]
    [InlineData(Tags.HeavyObjectName, Tags.Dropdown, -0.99f, true)]
    [InlineData(Tags.HeavyObjectName, Tags.Dropdown, 0f, true)]
    [InlineData(Tags.HeavyObjectName, Tags.Dropdown, -1f, false)]
    [InlineData("Crate", Tags.Dropdown, -0.5f, false)]
    [InlineData(Tags.HeavyObjectName, Tags.Untagged, -0.5f, false)]
    public void Only_the_dropped_heavy_object_slower_than_one_unit_down_kills(string name, string tag, float verticalSpeed, bool kills)
    {
        // The gap is 1 - 0.2 (half the box) - 0.3 (capsule radius) = 0.5, closed at speed 3 in
        // about 0.17 s, well inside the 0.5 s run.
        var game = CombatScene.Open(KillStage(Sakura(new(0, 0, 4)), Student("Student1", Vector3.Zero), Thrown(name, tag, verticalSpeed)));
        var student = game.Find("Student1");

        game.RunSeconds(0.5);

        Assert.Equal(kills ? Tags.Dead : Tags.Studant, student.Tag);
        Assert.Equal(kills ? Tags.Dead : Tags.Untagged, game.Find("Student1/Hips").Tag);
        Assert.Equal(kills, game.Get<KillSystemMobile>("Student1").isKill);
        Assert.Equal(kills, game.Log.Contains("Colidiu"));
        // A kill turns off the animation, capsule and clip player together and stops the agent,
        // whose template speed is 1.
        Assert.Equal(!kills, student.Get<AnimationStateMachine>()!.Enabled);
        Assert.Equal(!kills, student.Get<CapsuleCollider>()!.Enabled);
        Assert.Equal(!kills, student.Get<ClipPlayer>()!.Enabled);
        Assert.Equal(kills ? 0f : 1f, student.Get<NavigationAgent>()!.Speed);
    }

    [Fact]
    public void The_falling_object_kill_touches_nothing_else()
    {
        var game = CombatScene.Open(KillStage(Sakura(new(0, 0, 4)), Student("Student1", Vector3.Zero), Thrown(Tags.HeavyObjectName, Tags.Dropdown, 0)));

        // Running far past the contact gives a delayed effect or a second Colidiu time to show up.
        game.RunSeconds(3);

        Assert.Equal(Tags.Dead, game.Find("Student1").Tag);
        Assert.Equal(0, BloodManager._blood);
        Assert.False(game.Find("BloodStages/Stage1").ActiveSelf);
        Assert.All(BloodArrays, a => Assert.False(game.Find(BloodPath("Student1", a.Array, 0)).ActiveSelf));
        Assert.True(game.Get<PlayerController>("Sakura").Enabled);
        Assert.Same(game.Find("Sakura/CamLook").Transform, game.Get<OrbitCameraRig>("CameraRig").LookAtTarget);
        Assert.Single(game.Log, line => line == "Colidiu");
    }
}
