/*
 * Checks that obstacles carve walkable cells out of a mesh that is already baked, and give them
 * back when they are disabled, moved or deactivated. Tests lay a floor, bake it, place a crate
 * with Crate, and step the world before asking the mesh again, since the checks rely on a frame
 * having passed after a change. The last two tests put agents on the same mesh and follow how a
 * changed obstacle makes them plan again. The mesh is baked once per test, so differences seen
 * later come from the obstacle alone.
 */
using SchoolDay.Platform.Navigation;

namespace SchoolDay.Platform.Tests.Navigation;

public class NavigationObstacleTests
{
    /// <summary>
    /// The crate reaches 1 either side of its centre in X and 2 in Z, so a quarter turn changes
    /// which cells it covers.
    /// </summary>
    static NavigationObstacle Crate(NavigationWorld level, Vector3 at)
    {
        var obj = level.World.CreateObject("Crate");
        obj.Position = at;
        var obstacle = obj.AddComponent<NavigationObstacle>();
        obstacle.Size = new Vector3(2, 1, 4);
        return obstacle;
    }

    static NavigationWorld OpenFloor()
    {
        var level = new NavigationWorld();
        level.Floor(-10, -10, 10, 10);
        return level;
    }

    [Fact]
    public void An_obstacle_blocks_its_cells_until_it_is_switched_off()
    {
        var level = OpenFloor();
        var mesh = level.Bake();
        var crate = Crate(level, new Vector3(0, 0.5f, 0));
        var corners = new List<Vector3>();
        level.Step();

        Assert.False(mesh.IsWalkable(Vector3.Zero));
        // The blocked area is wider than the crate: its face is at x = 1, yet 1.2 is blocked and
        // 1.5 is free, which leaves room for an agent's radius.
        Assert.False(mesh.IsWalkable(new Vector3(1.2f, 0, 0)));
        Assert.True(mesh.IsWalkable(new Vector3(1.5f, 0, 0)));
        Assert.True(mesh.FindPath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), corners));
        Assert.True(corners.Count > 2);
        NavigationMeshTests.AssertOnMesh(mesh, corners);

        crate.Enabled = false;
        level.Step();
        Assert.True(mesh.IsWalkable(Vector3.Zero));
        Assert.True(mesh.FindPath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), corners));
        Assert.Equal(2, corners.Count);
    }

    [Fact]
    public void An_obstacle_follows_its_object()
    {
        var level = OpenFloor();
        var mesh = level.Bake();
        var crate = Crate(level, new Vector3(0, 0.5f, 0));
        level.Step();

        crate.Transform.Position = new Vector3(5, 0.5f, 0);
        crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        level.Step();

        Assert.True(mesh.IsWalkable(Vector3.Zero));
        // Turned a quarter, the crate spans x from 3 to 7 and z from -1 to 1, so its end blocks
        // (7, 0, 0) while (5, 0, 2) is clear.
        Assert.False(mesh.IsWalkable(new Vector3(7, 0, 0)));
        Assert.True(mesh.IsWalkable(new Vector3(5, 0, 2)));
        crate.SceneObject.SetActive(false);
        level.Step();
        Assert.True(mesh.IsWalkable(new Vector3(7, 0, 0)));
    }

    [Fact]
    public void An_obstacle_held_above_head_height_blocks_nothing()
    {
        var level = OpenFloor();
        var mesh = level.Bake();
        // The underside hangs at 2.5 - 0.5 = 2.
        Crate(level, new Vector3(0, 2.5f, 0));
        level.Step();

        Assert.True(mesh.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void An_agent_whose_way_an_obstacle_cuts_plans_again_and_walks_around_it()
    {
        var level = OpenFloor();
        var mesh = level.Bake();
        var agent = level.Agent(new Vector3(-6, 0, 0));
        var crate = Crate(level, new Vector3(0, 0.5f, 0));
        // Switched off at first, so that the first plan is the straight line of two corners that
        // the crate later cuts.
        crate.Enabled = false;
        var bystander = level.Agent(new Vector3(-6, 0, 8), "Bystander");
        agent.SetDestination(new Vector3(6, 0, 0));
        bystander.SetDestination(new Vector3(6, 0, 8));
        level.Step(20);
        Assert.Equal(2, agent.Corners.Count);

        crate.Enabled = true;
        Assert.True(level.RunUntil(() => !agent.HasPath && !agent.PathPending, 10,
            () => Assert.True(mesh.IsWalkable(agent.Transform.Position), $"in the obstacle at {agent.Transform.Position}")));

        Assert.Equal(2, agent.PlanCount);
        // The bystander walks along z = 8, well clear of the crate's reach of z = 2, so its first
        // plan must stand.
        Assert.Equal(1, bystander.PlanCount);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(6, 0, 0)), 0, agent.StoppingDistance);
    }

    [Fact]
    public void An_agent_held_short_by_an_obstacle_plans_again_when_it_is_lifted()
    {
        var level = new NavigationWorld();
        // The floor is only 2 wide and the crate 4 long across it, so there is no way round.
        level.Floor(-10, -1, 10, 1);
        var mesh = level.Bake();
        var gate = Crate(level, new Vector3(0, 0.5f, 0));
        var agent = level.Agent(new Vector3(-6, 0, 0));
        agent.SetDestination(new Vector3(6, 0, 0));
        level.RunUntil(() => !agent.HasPath, 10);
        Assert.True(agent.IsPathPartial);
        Assert.True(agent.Transform.Position.X < -1);

        // No new SetDestination follows: the agent must keep its old goal and resume by itself.
        gate.Enabled = false;
        Assert.True(level.RunUntil(() => !agent.HasPath && !agent.PathPending, 10));

        Assert.False(agent.IsPathPartial);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(6, 0, 0)), 0, agent.StoppingDistance);
        Assert.True(mesh.IsWalkable(Vector3.Zero));
    }
}
