using SchoolDay.Platform.Navigation;

namespace SchoolDay.Platform.Tests.Navigation;

public class NavigationMeshTests
{
    [Theory]
    [InlineData(0, 0, 0, true)]          // open floor
    [InlineData(4, 0, 0, true)]          // the corridor under the walkway
    [InlineData(4, 2.5f, 0, true)]       // the walkway itself
    [InlineData(4, 2.5f, 5.9f, false)]   // too near the walkway's end
    [InlineData(2.1f, 2.5f, 0, false)]   // too near the walkway's side
    [InlineData(4, 1.25f, -8.165f, true)] // half way up the ramp
    [InlineData(4, 0, -9.5f, false)]     // floor under the ramp's low end: no headroom
    [InlineData(0, 0, 8, false)]         // in the wall
    [InlineData(0, 0, 7.8f, false)]      // against the wall
    [InlineData(0, 0, 7.4f, true)]       // clear of the wall
    [InlineData(0, 3, 8, false)]         // on the wall's top, a ledge too thin to stand on
    [InlineData(-7, 0, 0, false)]        // under the shelf
    [InlineData(-7, 1.2f, 0, true)]      // on the shelf
    [InlineData(-7, 1f, -6.58f, false)]  // on the 60 degree slab
    [InlineData(-7, 0, 6, false)]        // under the ball
    [InlineData(-7, 0, 4.3f, true)]      // beside the ball
    [InlineData(0, 0.3f, 0, true)]       // a little above the floor still stands on it
    [InlineData(0, 2.5f, 0, false)]      // high in the air over open floor
    [InlineData(30, 0, 30, false)]       // outside the level
    public void A_baked_level_is_walkable_where_an_agent_fits(float x, float y, float z, bool walkable)
    {
        var mesh = Levels.TwoLevels().Bake();

        Assert.Equal(walkable, mesh.IsWalkable(new Vector3(x, y, z)));
    }

    [Fact]
    public void A_path_goes_around_a_wall_on_walkable_cells_and_runs_straight_where_it_can()
    {
        var mesh = Levels.WallAcross().Bake();
        var corners = new List<Vector3>();

        Assert.True(mesh.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), corners));

        Assert.InRange(corners.Count, 3, 6);
        Assert.Equal(new Vector3(0, 0, -3), corners[0]);
        Assert.Equal(new Vector3(0, 0, 3), corners[^1]);
        AssertOnMesh(mesh, corners);
        // Round one end of the wall (x = 6.1 plus the agent's radius): 2 * sqrt(6.4^2 + 3^2) = 14.1.
        Assert.InRange(Length(corners), 13.9f, 14.6f);

        Assert.True(mesh.FindPath(new Vector3(-8, 0, -8), new Vector3(8, 0, -2), corners));
        Assert.Equal(2, corners.Count);
    }

    [Fact]
    public void A_path_climbs_the_ramp_to_the_walkway_and_the_corridor_beneath_stays_level()
    {
        var mesh = Levels.TwoLevels().Bake();
        var corners = new List<Vector3>();

        Assert.True(mesh.FindPath(new Vector3(4, 0, 0), new Vector3(4, Levels.WalkwayTop, 2), corners));
        AssertOnMesh(mesh, corners);
        Assert.Contains(corners, c => c.Z < -9); // round the walkway to the foot of the ramp
        Assert.Equal(Levels.WalkwayTop, corners[^1].Y, 3);

        Assert.True(mesh.FindPath(new Vector3(4, 0, -4), new Vector3(4, 0, 4), corners));
        Assert.Equal([new Vector3(4, 0, -4), new Vector3(4, 0, 4)], corners);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(135f)]
    public void A_wall_thinner_than_a_cell_blocks_at_any_turn(float yaw)
    {
        var level = new NavigationWorld();
        level.Floor(-10, -10, 10, 10);
        level.Box(new Vector3(0.37f, 1.5f, 0.11f), new Vector3(8, 3, 0.05f), yaw: yaw);
        var mesh = level.Bake();
        var along = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180));
        var across = Vector3.Cross(Vector3.UnitY, along);
        var corners = new List<Vector3>();

        for (float t = -3.9f; t <= 3.9f; t += 0.1f)
            Assert.False(mesh.IsWalkable(new Vector3(0.37f, 0, 0.11f) + along * t), $"on the wall at {t}");
        Assert.True(mesh.FindPath(new Vector3(0.37f, 0, 0.11f) - across * 2, new Vector3(0.37f, 0, 0.11f) + across * 2, corners));
        AssertOnMesh(mesh, corners);
        Assert.True(Length(corners) > 8, $"a way {Length(corners)} long through the wall");
    }

    [Fact]
    public void A_destination_off_the_mesh_ends_at_the_nearest_walkable_point()
    {
        var mesh = Levels.WallAcross().Bake();
        var corners = new List<Vector3>();

        Assert.True(mesh.FindPath(new Vector3(0, 0, -5), new Vector3(-3, 0, -0.05f), corners));

        var end = corners[^1];
        Assert.True(mesh.IsWalkable(end));
        Assert.InRange(end.Z, -0.8f, -0.3f);
        Assert.Equal(-3, end.X, 3);
    }

    [Fact]
    public void An_unreachable_destination_gives_a_partial_path_to_the_closest_reachable_point()
    {
        var mesh = Levels.TwoLevels().Bake();
        var corners = new List<Vector3>();

        Assert.False(mesh.FindPath(new Vector3(-2, 0, 0), new Vector3(-7, 1.2f, 0), corners));

        var end = corners[^1];
        Assert.True(mesh.IsWalkable(end));
        Assert.Equal(0, end.Y, 3);
        Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(-7, 0)), 1f, 1.5f);
    }

    [Fact]
    public void Sampling_finds_the_nearest_walkable_point_within_reach()
    {
        var mesh = Levels.WallAcross().Bake();

        Assert.True(mesh.SamplePosition(new Vector3(1, 1, 2), 2, out var above));
        Assert.Equal(new Vector3(1, 0, 2), above);
        Assert.True(mesh.SamplePosition(new Vector3(1, 0, 0), 1, out var besideWall));
        Assert.InRange(MathF.Abs(besideWall.Z), 0.3f, 0.6f);
        Assert.False(mesh.SamplePosition(new Vector3(30, 0, 30), 5, out _));
    }

    [Fact]
    public void An_empty_scene_bakes_a_grid_with_nowhere_to_walk()
    {
        var mesh = new NavigationWorld().Bake();

        Assert.False(mesh.IsWalkable(Vector3.Zero));
        Assert.False(mesh.FindPath(Vector3.Zero, Vector3.One, []));
    }

    /// <summary>Every point along the path stands on a walkable surface at a height between the ends of its stretch.
    /// The samples step so as not to land on cell corners: a way may touch a blocked cell's corner.</summary>
    internal static void AssertOnMesh(NavigationMesh mesh, List<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
            for (float t = 0; t <= 1; t += 0.0193f)
            {
                var point = Vector3.Lerp(corners[i - 1], corners[i], t);
                Assert.True(WalkableBetween(mesh, point, corners[i - 1].Y, corners[i].Y), $"{point} on the way from {corners[i - 1]} to {corners[i]}");
            }
    }

    static bool WalkableBetween(NavigationMesh mesh, Vector3 point, float y0, float y1)
    {
        for (float y = MathF.Min(y0, y1); y <= MathF.Max(y0, y1) + 0.01f; y += 0.2f)
            if (mesh.IsWalkable(point with { Y = y })) return true;
        return false;
    }

    internal static float Length(List<Vector3> corners)
    {
        float length = 0;
        for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }
}
