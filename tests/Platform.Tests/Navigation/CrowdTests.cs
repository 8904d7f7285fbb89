/*
 * Walks several agents at once over small baked levels and checks how they avoid each other,
 * settle, and keep to their allocation and planning limits. Each test builds a level, bakes it,
 * adds agents, sets destinations and steps the simulation. The last test runs two levels side by
 * side to show that the way neighbours are looked up does not change a single step.
 */
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Navigation;

public class CrowdTests
{
    /// <summary>
    /// A missing path alone does not mean arrival, since the path to a new destination may still be
    /// pending.
    /// </summary>
    static bool Arrived(NavigationAgent agent) => !agent.HasPath && !agent.PathPending;

    /// <summary>
    /// Distance between the agents' positions on the ground plane; height is left out.
    /// </summary>
    static float Gap(NavigationAgent a, NavigationAgent b)
    {
        var offset = a.Transform.Position - b.Transform.Position;
        return new Vector2(offset.X, offset.Z).Length();
    }

    /// <summary>A corridor 2 wide between walls along X, closed at both ends.</summary>
    static NavigationWorld Corridor()
    {
        // The side walls stand on the lines z = 1.1 and z = -1.1, and the two short ones close the
        // ends, so agents cannot avoid each other by walking round outside. The level is returned
        // unbaked.
        var level = new NavigationWorld();
        level.Floor(-10, -3, 10, 3);
        level.Wall(-9, 1.1f, 9, 1.1f);
        level.Wall(-9, -1.1f, 9, -1.1f);
        level.Wall(-9, -1.1f, -9, 1.1f);
        level.Wall(9, -1.1f, 9, 1.1f);
        return level;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(-0.3f)]
    public void Two_agents_swap_places_in_a_corridor_without_passing_through_each_other(float offset)
    {
        var level = Corridor();
        var mesh = level.Bake();
        // An offset of 0 makes the agents meet exactly head on, with no side to prefer; the other
        // values shift the east agent's start and the west agent's goal.
        var east = level.Agent(new Vector3(-6, 0, offset), "East");
        var west = level.Agent(new Vector3(6, 0, 0), "West");
        float closest = float.MaxValue;

        east.SetDestination(new Vector3(6, 0, 0));
        west.SetDestination(new Vector3(-6, 0, offset));
        Assert.True(level.RunUntil(() => Arrived(east) && Arrived(west), 15, () =>
        {
            closest = MathF.Min(closest, Gap(east, west));
            Assert.True(mesh.IsWalkable(east.Transform.Position) && mesh.IsWalkable(west.Transform.Position));
        }));

        // The lower bound shows that they did not pass through each other. The upper bound shows
        // that they really met, and it would also fail if closest had kept its starting value.
        Assert.InRange(closest, 0.55f, 2);
        Assert.InRange(Vector3.Distance(east.Transform.Position, new Vector3(6, 0, 0)), 0, east.StoppingDistance);
        Assert.InRange(Vector3.Distance(west.Transform.Position, new Vector3(-6, 0, offset)), 0, west.StoppingDistance);
    }

    [Fact]
    public void An_agent_whose_destination_another_stands_on_settles_beside_it()
    {
        var level = new NavigationWorld();
        level.Floor(-10, -10, 10, 10);
        level.Bake();
        var sitter = level.Agent(new Vector3(3, 0, 0), "Sitter");
        // With no speed the sitter cannot make room, so the walker has to settle for a place
        // beside its goal.
        sitter.Speed = 0;
        var walker = level.Agent(new Vector3(-5, 0, 0), "Walker");

        walker.SetDestination(new Vector3(3, 0, 0));
        Assert.True(level.RunUntil(() => Arrived(walker), 10));

        Assert.Equal(new Vector3(3, 0, 0), sitter.Transform.Position);
        Assert.InRange(Gap(walker, sitter), 0.55f, 1.1f);
        // Stepping on after arrival shows that the walker stays at rest and does not keep pushing
        // toward the taken point.
        level.Step(30);
        Assert.Equal(Vector3.Zero, walker.Velocity);
    }

    [Fact]
    public void Agents_sent_to_one_point_gather_round_it_and_settle()
    {
        var level = new NavigationWorld();
        level.Floor(-10, -10, 10, 10);
        level.Bake();
        var agents = new List<NavigationAgent>();
        // The starts alternate between two rows, z = -6 and z = 6, while x grows by 2: the second
        // agent starts at (-4, 0, 6).
        for (int i = 0; i < 6; i++) agents.Add(level.Agent(new Vector3(-6 + i * 2, 0, -6 + (i % 2) * 12), $"Student{i + 1}"));

        foreach (var agent in agents) agent.SetDestination(new Vector3(0, 0, 0));
        Assert.True(level.RunUntil(() => agents.TrueForAll(Arrived), 15));

        level.Step(30);
        foreach (var agent in agents)
        {
            Assert.Equal(Vector3.Zero, agent.Velocity);
            // Only one agent can stand on the shared point, and the small plan count shows that
            // the others settle without planning again and again.
            Assert.InRange(agent.PlanCount, 1, 3);
            foreach (var other in agents)
                if (other != agent) Assert.True(Gap(agent, other) > 0.5f, $"{agent.SceneObject.Name} overlaps {other.SceneObject.Name}");
        }
    }

    [Fact]
    public void Agents_that_overlap_move_apart()
    {
        var level = new NavigationWorld();
        level.Floor(-10, -10, 10, 10);
        level.Bake();
        // Both stand on the same point, so their offset is zero and gives no direction in which to
        // part.
        var a = level.Agent(new Vector3(0, 0, 0), "A");
        var b = level.Agent(new Vector3(0, 0, 0), "B");

        level.Step(60);

        Assert.InRange(Gap(a, b), 0.59f, 0.7f);
    }

    [Fact]
    public void Ten_agents_walking_their_rounds_allocate_nothing()
    {
        var level = Levels.TwoLevels();
        level.Bake();
        var agents = new List<NavigationAgent>();
        for (int i = 0; i < 10; i++) agents.Add(level.Agent(new Vector3(-8 + i * 1.5f, 0, -2 + (i % 3)), $"Student{i + 1}"));
        var goals = new Vector3[] { new(4, Levels.WalkwayTop, 3), new(-8, 0, 6), new(8, 0, -12), new(0, 0, 4) };

        void Frame(int frame)
        {
            // Each agent gets its destination anew every frame, but the goal changes only every
            // 300 frames. The added offset spreads the agents round a goal: i / 3 is an integer
            // division, so agent 7 is shifted by (0, 0, 0.6).
            for (int i = 0; i < agents.Count; i++)
                agents[i].SetDestination(goals[(i + frame / 300) % goals.Length] + new Vector3(i % 3 - 1, 0, i / 3 * 0.8f - 1));
            // Steps navigation alone, so the rest of the world's frame does not enter the
            // measurement.
            level.World.Navigation.Step(EmptyWorld.Delta);
        }

        // One round of the four goals sizes the path lists; the second round, plans included, reuses them.
        for (int frame = 0; frame < 1200; frame++) Frame(frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 1200; frame < 2400; frame++) Frame(frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 2400 frames at 300 a goal make 8 goals, so 8 plans mean that repeating an unchanged
        // destination costs no new one.
        Assert.All(agents, agent => Assert.Equal(8, agent.PlanCount));
    }

    /// <summary>Two rows of ten agents that walk through each other from fifteen metres apart and, if asked, the same
    /// far off.</summary>
    static (NavigationWorld Level, List<NavigationAgent> Near) Crossing(bool farCrowd, float speed)
    {
        var level = new NavigationWorld();
        level.Floor(-40, -12, 40, 12);
        level.Bake();
        var near = new List<NavigationAgent>();
        for (int i = 0; i < 20; i++) near.Add(Walker(level, -32f, i, $"Near{i}", speed));
        // The far crowd moves between x = 17 and 32 and the near one between -32 and -17, too far
        // apart to meet.
        for (int i = 0; i < 20 && farCrowd; i++) Walker(level, 17f, i, $"Far{i}", speed);
        return (level, near);
    }

    static NavigationAgent Walker(NavigationWorld level, float west, int i, string name, float speed)
    {
        // The first ten walk east and the other ten west. The factor 7 gives each agent of a row a
        // different goal lane, so the ways cross: agent 13 starts at z = -1.8 and heads for z =
        // -3.9.
        float from = i < 10 ? west : west + 15, to = i < 10 ? west + 15 : west;
        var agent = level.Agent(new Vector3(from, 0, -5.4f + i % 10 * 1.2f), name);
        agent.Speed = speed;
        agent.SetDestination(new Vector3(to, 0, -5 + (i * 7 % 10) * 1.1f));
        return agent;
    }

    // At 3 m/s every walker goes faster than the cruise, so the crowds are found among the fast agents, many at once.
    [Theory]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void Agents_kept_in_cells_walk_exactly_as_when_each_looks_at_every_other(float speed)
    {
        // Twenty agents alone look at each other directly; with twenty more far off, all forty are kept in cells
        // and the first twenty must take the very same steps, through a jump and a gathering too.
        var (alone, aloneNear) = Crossing(farCrowd: false, speed);
        var (crowded, crowdedNear) = Crossing(farCrowd: true, speed);
        for (int frame = 0; frame < 1500; frame++)
        {
            // The same jump and the same new goal go to both levels in the same frame, or the
            // comparison below would no longer be between equal runs.
            if (frame == 900)
                foreach (var near in (List<NavigationAgent>[])[aloneNear, crowdedNear])
                {
                    near[7].Warp(new Vector3(-36, 0, 9));
                    foreach (var agent in near) agent.SetDestination(new Vector3(-28, 0, 0));
                }
            alone.Step();
            crowded.Step();
            // Positions are compared exactly and on every frame, so the first step that differs
            // fails the test. The index pairs the agents because both lists were filled in the
            // same order.
            for (int i = 0; i < aloneNear.Count; i++)
                Assert.Equal(aloneNear[i].Transform.Position, crowdedNear[i].Transform.Position);
        }
        // Shows that the agents really walked to the gathering point, since two crowds standing
        // still would match as well.
        Assert.All(crowdedNear, agent => Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-28, 0, 0)) < 3, $"{agent.SceneObject.Name} did not gather"));
    }
}
