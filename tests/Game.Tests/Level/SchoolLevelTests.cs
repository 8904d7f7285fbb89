/*
 * Checks the real School scene against what the students' schedules and the other rules need from
 * it. Each test opens its own game through SchoolLevel.Open, reads places by their "wp_" names and
 * asks the navigation mesh or physics about them. PathBetween asserts by itself, so a bare call to
 * it is already a check. The later tests cover the lockers, the doors and the size of the level,
 * and the last one loads the scene again to time it.
 */
using System.Diagnostics;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Level;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Testing;
using Xunit.Abstractions;

namespace SchoolDay.Game.Tests.Level;

public class SchoolLevelTests(ITestOutputHelper output)
{
    /// <summary>
    /// The numbers are the students in the waypoint names and, less one, the index into
    /// WaypointCounts. Student 9 has a count of 2, so three places are checked: the start, waypoint
    /// 0 and waypoint 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_place_of_a_students_day_is_walkable_and_reached_from_the_players_spawn(int student)
    {
        var game = SchoolLevel.Open();
        var spawn = game.At("wp_player_spawn");

        foreach (var place in game.Route(student))
        {
            Assert.True(game.Mesh().IsWalkable(place), $"student {student}: {place} is off the walkable grid");
            // The returned corners are not needed: the call fails the test if the path is partial
            // or ends 0.3 or more from the place, measured flat.
            game.PathBetween(spawn, place);
        }
    }

    [Fact]
    public void The_places_the_rival_the_player_and_a_fleeing_student_need_are_where_their_rules_look()
    {
        var game = SchoolLevel.Open();
        var spawn = game.At("wp_player_spawn");

        // Looking the place up by tag must give the very object that has this name, so a second
        // object that took the tag's place would fail here.
        Assert.Same(game.Find("wp_go_home"), game.World.FindByTag(Tags.GoHomeObj));
        game.PathBetween(spawn, game.At("wp_go_home"));
        // She sits once near her desk on the way to her third waypoint, and is placed on the seat beside it.
        Assert.True(Vector3.Distance(game.At("wp_s1_3"), game.At("wp_s1_desk")) < 1.3f);
        Assert.True(Vector3.Distance(game.At("wp_s1_seat"), game.At("wp_s1_desk")) < 0.6f);
        Assert.True(Vector3.Distance(game.At("wp_player_sit"), game.At("wp_player_desk")) < 0.6f);
        // The boy's meeting spot is his schedule's third place, next to where the rival waits.
        Assert.InRange(Vector3.Distance(game.At("wp_s1_2"), game.At("wp_s2_2")), 0.8f, 2f);
        // A weapon need not lie on the mesh itself; a walkable point within 1.2 of it is enough.
        foreach (var weapon in new[] { "wp_weapon_bat", "wp_weapon_knife", "wp_weapon_katana" })
            Assert.True(game.Mesh().SamplePosition(game.At(weapon), 1.2f, out _), $"{weapon} lies out of reach");
    }

    /// <summary>
    /// Follows the drop from top to bottom: the spot is above the walkway, the walkway can be
    /// reached from the spawn, the release point is close by, and straight below it lies ground
    /// that at least one student's route passes.
    /// </summary>
    [Fact]
    public void The_drop_spot_is_on_the_walkway_and_the_release_point_hangs_clear_over_a_students_path()
    {
        var game = SchoolLevel.Open();
        var drop = game.At("wp_peso_drop");
        var release = game.At("wp_peso_release");

        // The spot hangs in the air, so its height is replaced by the walkway's 3.4 before
        // sampling. The small radius of 0.1 keeps the ground floor below from answering instead.
        Assert.True(game.Mesh().SamplePosition(drop with { Y = SchoolLevel.WalkwayTop }, 0.1f, out var underDrop));
        Assert.Equal(SchoolLevel.WalkwayTop, underDrop.Y, 0.05f);
        // Puts the spot between 3.9 and 4.8 high, given the walkway top of 3.4.
        Assert.InRange(drop.Y - SchoolLevel.WalkwayTop, 0.5f, 1.4f);
        game.PathBetween(game.At("wp_player_spawn"), underDrop);
        Assert.True(Vector3.Distance(drop, release) < 3f);

        Assert.True(game.World.Physics.Raycast(release, -Vector3.UnitY, 20f, out var landing));
        // A first hit below 0.05 means the ray met the ground, with no walkway or other collider
        // in between; the message names what stopped it.
        Assert.True(landing.Point.Y < 0.05f, $"the fall from {release} stops on {landing.Collider.SceneObject.Path}");
        Assert.True(game.Mesh().IsWalkable(landing.Point));
        var passers = Enumerable.Range(1, 10).Where(s => Passes(game, s, landing.Point)).ToList();
        output.WriteLine($"students whose day passes under the release point: {string.Join(", ", passers)}");
        Assert.NotEmpty(passers);
    }

    /// <summary>
    /// Tells whether a student's day comes within 0.6 of a point, taking the route leg by leg:
    /// student 1 has seven places, so six legs. GroundDistance skips path segments with an end
    /// above 0.5, so crossing overhead on the walkway does not count. A leg without a full path
    /// fails the test inside PathBetween and does not just return false.
    /// </summary>
    static bool Passes(TestGame game, int student, Vector3 point)
    {
        var route = game.Route(student);
        for (int i = 0; i + 1 < route.Count; i++)
            if (SchoolLevel.GroundDistance(point, game.PathBetween(route[i], route[i + 1])) < 0.6f) return true;
        return false;
    }

    [Fact]
    public void Ten_lockers_stand_in_the_entrance_hall_and_each_student_goes_to_one_of_them_first()
    {
        var game = SchoolLevel.Open();
        var entrance = new Vector3(0, 0, -20);

        var doors = game.Named("Level/Lockers", "LockerDoor");
        Assert.Equal(10, doors.Count);
        // Only the horizontal distance counts, hence Y = 0 on the door's position.
        Assert.All(doors, door => Assert.True(Vector3.Distance(door.Position with { Y = 0 }, entrance) < 8f, door.Path));
        var lockersUsed = new HashSet<SceneObject>();
        for (int student = 1; student <= 10; student++)
        {
            var first = game.At($"wp_s{student}_0");
            // The nearest door is taken as the student's locker. It must be under 1.2 away and not
            // already taken by an earlier student, which gives a one to one match of ten students
            // and ten doors.
            var nearest = doors.MinBy(door => Vector3.Distance(door.Position with { Y = 0 }, first))!;
            Assert.True(Vector3.Distance(nearest.Position with { Y = 0 }, first) < 1.2f, $"student {student}");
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
            // Asked while the door is still shut: its place must be walkable before anything opens
            // it, or paths could not lead through the doorway.
            Assert.True(game.Mesh().IsWalkable(door.Position), $"{door.Name} blocks its doorway");
            door.Get<AnimationStateMachine>()!.Set(AnimationParameters.Open, true);
        }
        // Slightly longer than the Door controller's blend of 0.6 s, so the panels have come to
        // rest.
        game.RunSeconds(0.7);

        foreach (var door in doors)
        {
            var panel = door.FindChild("Hinge")!.Get<MeshRenderer>()!;
            // The hinge turns while the door object keeps its position, so the swing shows in the
            // center of the panel's mesh. The four doors must open towards +Z.
            Assert.True(panel.WorldCenter.Z > door.Position.Z + 0.5f, $"{door.Name} opens into its room");
        }
    }

    [Fact]
    public void The_level_stays_within_its_block_budget_and_its_ground()
    {
        var game = SchoolLevel.Open();
        var blocks = new List<LevelBlocks>();
        game.Find("Level").CollectInDescendants(blocks);

        // Sums the blocks over the groups below "Level", counted before the reload.
        int count = blocks.Sum(group => group.Blocks.Count);
        var clock = Stopwatch.StartNew();
        game.World.Scenes.Load("School");
        // The step is inside the timed span so that work done on the first frame is included. The
        // time is only written to the output; no limit is asserted on it, so a slow machine cannot
        // fail the test.
        game.Step();
        clock.Stop();
        output.WriteLine($"{count} blocks; reloading the school (build, wake and bake) took {clock.Elapsed.TotalMilliseconds:F1} ms");

        Assert.InRange(count, 1, 400);
        var solid = new List<BoxCollider>();
        game.Find("Level").CollectInDescendants(solid);
        foreach (var box in solid)
        {
            var bounds = box.WorldBounds;
            // Both corners are compared, so a box may not stick out of the rectangle even in part.
            // The message gives the path of the box that does.
            Assert.True(bounds.Min.X >= -42.5f && bounds.Max.X <= 42.5f && bounds.Min.Z >= -32.5f && bounds.Max.Z <= 32.5f, box.SceneObject.Path);
        }
        Assert.Single(game.World.Rendering.Lights);
        Assert.Null(game.World.Rendering.ActiveVolume);
        Assert.Equal("Day", game.World.Rendering.Sky!.Name);
    }
}
