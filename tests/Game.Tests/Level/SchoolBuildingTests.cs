/*
 * Opens the real School scene afresh in each test and checks what was built in it: lockers, doors,
 * block count, bounds and lighting. Objects are found by scene path and name through the
 * SchoolLevel helpers, so renaming one in the scene breaks these tests. The door test sets
 * animation state and runs the clock, and the budget test loads the scene a second time, so each
 * works on a game of its own.
 */
using System.Diagnostics;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Level;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using Xunit.Abstractions;

namespace SchoolDay.Game.Tests.Level;

public class SchoolBuildingTests(ITestOutputHelper output)
{
    [Fact]
    public void Ten_lockers_stand_in_the_entrance_hall_and_each_student_goes_to_one_of_them_first()
    {
        var game = SchoolLevel.Open();
        var entrance = new Vector3(0, 0, -20);

        var doors = game.Named("Level/Lockers", "LockerDoor");
        Assert.Equal(10, doors.Count);
        // Y is set to 0 so that the limit of 8 is measured on the floor plan, whatever the height
        // of the door's origin.
        Assert.All(doors, door => Assert.True(Vector3.Distance(door.Position with { Y = 0 }, entrance) < 8f, door.Path));
        var lockersUsed = new HashSet<SceneObject>();
        for (int student = 1; student <= 10; student++)
        {
            var first = game.At($"wp_s{student}_0");
            var nearest = doors.MinBy(door => Vector3.Distance(door.Position with { Y = 0 }, first))!;
            Assert.True(Vector3.Distance(nearest.Position with { Y = 0 }, first) < 1.2f, $"student {student}");
            // Add returns false for a door already in the set, so ten passes mean ten different
            // lockers.
            Assert.True(lockersUsed.Add(nearest), $"student {student} shares a locker");
        }
    }

    [Fact]
    public void Doors_swing_open_on_their_hinge_and_never_bake_as_walls()
    {
        var game = SchoolLevel.Open();
        var doors = game.Find("Level/Doors").Children;

        Assert.Equal(4, doors.Count);
        foreach (var door in doors)
        {
            Assert.Equal("Door", door.Get<AnimationStateMachine>()!.Controller!.Name);
            Assert.Null(door.FindInDescendants<Collider>());
            Assert.True(game.Mesh().IsWalkable(door.Position), $"{door.Name} blocks its doorway");
            door.Get<AnimationStateMachine>()!.Set(AnimationParameters.Open, true);
        }
        // The Door controller blends over 0.6 s, so 0.7 s lets the swing finish before the panels
        // are measured.
        game.RunSeconds(0.7);

        foreach (var door in doors)
        {
            var panel = door.FindChild("Hinge")!.Get<MeshRenderer>()!;
            // The panel's center is measured because the door object itself stays put; a swing
            // towards -Z would fail.
            Assert.True(panel.WorldCenter.Z > door.Position.Z + 0.5f, $"{door.Name} opens into its room");
        }
    }

    [Fact]
    public void The_level_stays_within_its_block_budget_and_its_ground()
    {
        var game = SchoolLevel.Open();
        var blocks = new List<LevelBlocks>();
        game.Find("Level").CollectInDescendants(blocks);

        int count = blocks.Sum(group => group.Blocks.Count);
        var clock = Stopwatch.StartNew();
        game.World.Scenes.Load("School");
        game.Step();
        clock.Stop();
        output.WriteLine($"{count} blocks; reloading the school (build, wake and bake) took {clock.Elapsed.TotalMilliseconds:F1} ms");

        Assert.InRange(count, 1, 400);
        var solid = new List<BoxCollider>();
        // Looked up again after the reload, so these colliders belong to the newly loaded scene.
        game.Find("Level").CollectInDescendants(solid);
        foreach (var box in solid)
        {
            var bounds = box.WorldBounds;
            Assert.True(bounds.Min.X >= -36.5f && bounds.Max.X <= 36.5f && bounds.Min.Z >= -32.5f && bounds.Max.Z <= 32.5f, box.SceneObject.Path);
        }
        Assert.Single(game.World.Rendering.Lights);
        Assert.Null(game.World.Rendering.ActiveVolume);
        Assert.Equal("Day", game.World.Rendering.Sky!.Name);
    }
}
