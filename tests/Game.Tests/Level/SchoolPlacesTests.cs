/*
 * Checks that the named places of the real School scene suit the characters that use them:
 * students, walkers, friends, the rival and the player. Most checks ask the navigation mesh for
 * walkability or a full path from the player's spawn. One test instead moves a navigation agent
 * through the running game to see that a character put on the seat stays there. PathBetween
 * asserts by itself, so calling it without using the result is a check.
 */
using SchoolDay.Game.Core;
using SchoolDay.Platform.Navigation;
using SchoolDay.Testing;
using Xunit.Abstractions;

namespace SchoolDay.Game.Tests.Level;

public class SchoolPlacesTests(ITestOutputHelper output)
{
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

        // Route gives the start place first and then the schedule's waypoints, so student 1 has
        // seven places to check.
        foreach (var place in game.Route(student))
        {
            Assert.True(game.Mesh().IsWalkable(place), $"student {student}: {place} is off the walkable grid");
            game.PathBetween(spawn, place);
        }
    }

    [Fact]
    public void The_places_the_rival_the_player_and_a_fleeing_student_need_are_where_their_rules_look()
    {
        var game = SchoolLevel.Open();
        var spawn = game.At("wp_player_spawn");

        Assert.Same(game.Find("wp_go_home"), game.World.FindByTag(Tags.GoHomeObj));
        game.PathBetween(spawn, game.At("wp_go_home"));
        // She sits once near her desk on the way to her third waypoint, and is placed on the seat beside it.
        Assert.True(Vector3.Distance(game.At("wp_s1_3"), game.At("wp_s1_desk")) < 1.3f);
        Assert.True(Vector3.Distance(game.At("wp_s1_seat"), game.At("wp_s1_desk")) < 0.6f);
        Assert.True(Vector3.Distance(game.At("wp_player_sit"), game.At("wp_player_desk")) < 0.6f);
        // The boy's meeting spot is his schedule's third place, next to where the rival waits.
        Assert.InRange(Vector3.Distance(game.At("wp_s1_2"), game.At("wp_s2_2")), 0.8f, 2f);
        // Found by prefix among the direct children of "Level/Waypoints", so a newly added walker
        // or friend place is covered without a change here.
        foreach (var place in game.Named("Level/Waypoints", "wp_walker").Concat(game.Named("Level/Waypoints", "wp_friend")))
            game.PathBetween(spawn, place.Position);
        foreach (var weapon in new[] { "wp_weapon_bat", "wp_weapon_knife", "wp_weapon_katana" })
            Assert.True(game.Mesh().SamplePosition(game.At(weapon), 1.2f, out _), $"{weapon} lies out of reach");
    }

    /// <summary>
    /// Replays the seating with a bare agent: it walks from the third waypoint towards the fourth,
    /// is put on the seat once it is near the desk, and must not be moved off it although the
    /// destination keeps being set.
    /// </summary>
    [Fact]
    public void The_rival_put_on_her_seat_on_the_way_to_it_stays_there()
    {
        var game = SchoolLevel.Open();
        var rival = game.World.CreateObject("Rival");
        rival.Position = game.At("wp_s1_2");
        var agent = rival.AddComponent<NavigationAgent>();
        agent.Speed = 3.5f;
        var seat = game.At("wp_s1_seat");

        bool seated = false;
        game.RunUntil(() =>
        {
            // Set again on each call, after the seating too, so the agent has an order to walk
            // that the seat must withstand.
            agent.SetDestination(game.At("wp_s1_3"));
            // The flag makes this a single placement. Repeating it would put her back each time
            // and hide any sliding.
            if (!seated && Vector3.Distance(rival.Position, game.At("wp_s1_desk")) < 1.5f)
            {
                rival.Position = seat;
                seated = true;
            }
            // The condition is never met on purpose: RunUntil serves as a hook into the running
            // game and goes on for the full 30 seconds, leaving time for a slide to show.
            return false;
        }, 30);

        // Without this, an agent that never came within 1.5 of the desk would give a misleading
        // message about sliding.
        Assert.True(seated);
        Assert.True(Vector3.Distance(seat, rival.Position) < 0.05f, $"she slid to {rival.Position}");
    }

    [Fact]
    public void The_drop_spot_is_on_the_walkway_and_the_release_point_hangs_clear_over_a_students_path()
    {
        var game = SchoolLevel.Open();
        var drop = game.At("wp_peso_drop");
        var release = game.At("wp_peso_release");

        // Sampled at the walkway's height of 3.4, within 0.1, because the spot itself must hang
        // 0.5 to 1.4 above it.
        Assert.True(game.Mesh().SamplePosition(drop with { Y = SchoolLevel.WalkwayTop }, 0.1f, out var underDrop));
        Assert.Equal(SchoolLevel.WalkwayTop, underDrop.Y, 0.05f);
        Assert.InRange(drop.Y - SchoolLevel.WalkwayTop, 0.5f, 1.4f);
        game.PathBetween(game.At("wp_player_spawn"), underDrop);
        Assert.True(Vector3.Distance(drop, release) < 3f);

        Assert.True(game.World.Physics.Raycast(release, -Vector3.UnitY, 20f, out var landing));
        // The first thing hit must be the ground, so nothing may stand between the release point
        // and the path below.
        Assert.True(landing.Point.Y < 0.05f, $"the fall from {release} stops on {landing.Collider.SceneObject.Path}");
        Assert.True(game.Mesh().IsWalkable(landing.Point));
        var passers = Enumerable.Range(1, 10).Where(s => Passes(game, s, landing.Point)).ToList();
        output.WriteLine($"students whose day passes under the release point: {string.Join(", ", passers)}");
        Assert.NotEmpty(passers);
    }

    /// <summary>
    /// Looks for a leg of the route that runs on the ground within 0.6 of the point, and stops at
    /// the first one. Stretches up on the walkway are left out by GroundDistance.
    /// </summary>
    static bool Passes(TestGame game, int student, Vector3 point)
    {
        var route = game.Route(student);
        for (int i = 0; i + 1 < route.Count; i++)
            if (SchoolLevel.GroundDistance(point, game.PathBetween(route[i], route[i + 1])) < 0.6f) return true;
        return false;
    }
}
