using SchoolDay.Platform.Tests.Navigation;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>
/// Scene data can put an agent, or a collider that stretches the walkable grid, absurdly far from the
/// level; looking for the nearest walkable point from there must neither hang nor miss the level.
/// </summary>
public class FarAwayAgentTests
{
    [Theory]
    [InlineData(50f)]
    [InlineData(1e6f)]
    [InlineData(1e12f)]
    [InlineData(-9.2e18f)]
    [InlineData(3e38f)]
    public void The_nearest_walkable_point_of_a_far_point_is_on_the_level_edge_facing_it(float x)
    {
        var level = Levels.WallAcross();
        var mesh = level.Bake();

        Assert.True(mesh.SamplePosition(new Vector3(x, 0, 5), float.PositiveInfinity, out var onMesh));

        Assert.InRange(MathF.Abs(onMesh.X), 9f, 10f);
        Assert.Equal(MathF.Sign(x), MathF.Sign(onMesh.X));
        Assert.InRange(onMesh.Z, 4.5f, 5.5f);
    }

    [Fact]
    public void An_agent_placed_absurdly_far_away_is_brought_to_the_level_and_given_its_path()
    {
        var level = Levels.WallAcross();
        var mesh = level.Bake();
        var agent = level.Agent(new Vector3(1e15f, 0, 0));

        agent.SetDestination(new Vector3(0, 0, -3));
        level.Step(3);

        Assert.True(mesh.IsWalkable(agent.Transform.Position), $"{agent.Transform.Position}");
        Assert.True(agent.HasPath);
    }
}
