/*
 * Checks one agent's walk from destination to standstill: routing, turning, planning, speed
 * changes and recovery from places off the mesh. Each test takes a level from Levels, bakes it,
 * places agents and steps until Arrived holds, often sampling speed, heading or height on the way.
 * PlanCount shows whether a path was kept or planned again.
 */
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Navigation;

public class NavigationAgentTests
{
    /// <summary>
    /// Having no path is not enough, since one may still be waiting to be planned.
    /// </summary>
    static bool Arrived(NavigationAgent agent) => !agent.HasPath && !agent.PathPending;

    [Fact]
    public void An_agent_walks_around_a_wall_facing_its_way_and_stands_still_on_arrival()
    {
        var level = Levels.WallAcross();
        var mesh = level.Bake();
        var agent = level.Agent(new Vector3(0, 0, -3));
        var goal = new Vector3(0, 0, 3);
        float topSpeed = 0, lastHeading = agent.Transform.Heading, sharpestTurn = 0;

        agent.SetDestination(goal);
        Assert.True(level.RunUntil(() => Arrived(agent), 10, () =>
        {
            Assert.True(mesh.IsWalkable(agent.Transform.Position), $"off the walkable cells at {agent.Transform.Position}");
            topSpeed = MathF.Max(topSpeed, agent.Velocity.Length());
            float heading = agent.Transform.Heading;
            // Shifting by 180 before wrapping and back after gives the short way round: from 350
            // to 10 degrees the difference is -340, which becomes 20 instead of a false sharp
            // turn.
            sharpestTurn = MathF.Max(sharpestTurn, MathF.Abs(Angles.Wrap360(heading - lastHeading + 180) - 180));
            lastHeading = heading;
        }));

        Assert.InRange(Vector3.Distance(agent.Transform.Position, goal), 0, agent.StoppingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The agent has to get close to its full pace of about 3.5 and must not exceed it.
        Assert.InRange(topSpeed, 3.3f, 3.51f);
        // A turn rate of 360 degrees a second over 60 steps allows 6 degrees a step. The lower
        // bound shows that it turned at all.
        Assert.InRange(sharpestTurn, 1, 360 / 60f + 0.01f);
        var standing = agent.Transform.Position;
        // Having arrived, it must neither drift nor creep on towards the exact goal.
        level.Step(30);
        Assert.Equal(standing, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void The_same_destination_set_on_every_frame_is_planned_once()
    {
        var level = Levels.WallAcross();
        level.Bake();
        var agent = level.Agent(new Vector3(0, 0, -3));
        var goal = new Vector3(4, 0, -6);

        Assert.True(agent.SetDestination(goal));
        for (int frame = 0; frame < 120; frame++)
        {
            // False means the goal is unchanged. The loop outlasts the walk, so repeating the goal
            // after arrival must not start a new plan either.
            Assert.False(agent.SetDestination(goal));
            level.Step();
        }
        Assert.Equal(1, agent.PlanCount);
        Assert.True(Arrived(agent));

        Assert.True(agent.SetDestination(new Vector3(-4, 0, -6)));
        level.Step();
        Assert.Equal(2, agent.PlanCount);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void An_agent_climbs_the_ramp_to_the_walkway_while_another_walks_the_corridor_beneath()
    {
        var level = Levels.TwoLevels();
        level.Bake();
        // Starts on the floor beneath the walkway, so it has to leave the corridor and go round to
        // the ramp's foot near z = -10.33.
        var climber = level.Agent(new Vector3(4, 0, 0), "Climber");
        var walker = level.Agent(new Vector3(3, 0, -4), "Walker");
        var top = new Vector3(4, Levels.WalkwayTop, 2);
        float highestWalker = 0;

        climber.SetDestination(top);
        // This walk stays under the walkway, where a mix-up of the two levels would lift the agent
        // to 2.5.
        walker.SetDestination(new Vector3(5, 0, 4));
        Assert.True(level.RunUntil(() => Arrived(climber) && Arrived(walker), 20, () =>
        {
            highestWalker = MathF.Max(highestWalker, walker.Transform.Position.Y);
            var at = climber.Transform.Position;
            // Compares height on the ramp proper, leaving out its sides, foot and top edge where
            // the surface changes. At z = -8 the ramp is about 1.35 high.
            if (at.Z < -6.3f && at.X > 2.5f && at.X < 5.5f && at.Y > 0.3f) Assert.Equal(Levels.RampHeight(at.Z), at.Y, 0.05f);
        }));

        Assert.InRange(Vector3.Distance(climber.Transform.Position, top), 0, climber.StoppingDistance + 0.01f);
        // Exact zero: the walker may not be raised even for one frame.
        Assert.Equal(0, highestWalker);
        Assert.InRange(Vector3.Distance(walker.Transform.Position, new Vector3(5, 0, 4)), 0, walker.StoppingDistance);
    }

    [Fact]
    public void Speed_zero_stops_the_agent_at_once_and_a_new_speed_walks_on()
    {
        var level = Levels.WallAcross();
        level.Bake();
        var agent = level.Agent(new Vector3(-8, 0, -5));
        agent.SetDestination(new Vector3(8, 0, -5));
        level.Step(60);
        Assert.InRange(agent.Velocity.Length(), 3.4f, 3.501f);

        // The stop is immediate, with no braking distance: the very next step must leave the
        // position untouched.
        agent.Speed = 0;
        var held = agent.Transform.Position;
        level.Step();
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(held, agent.Transform.Position);
        level.Step(30);
        Assert.Equal(held, agent.Transform.Position);

        agent.Speed = 1;
        float topSpeed = 0;
        Assert.True(level.RunUntil(() => Arrived(agent), 20, () => topSpeed = MathF.Max(topSpeed, agent.Velocity.Length())));
        Assert.InRange(topSpeed, 0.9f, 1.001f);
        // Standing at speed zero kept the old path, so walking on needed no second plan.
        Assert.Equal(1, agent.PlanCount);
    }

    [Fact]
    public void An_agent_put_off_the_walkable_cells_is_brought_back_and_walks_on()
    {
        var level = Levels.WallAcross();
        var mesh = level.Bake();
        var agent = level.Agent(new Vector3(0, 0, -5));
        agent.SetDestination(new Vector3(-8, 0, 5));
        level.Step(30);

        // Puts the agent inside the wall along z = 0 by writing the transform directly, in the
        // middle of its walk.
        agent.Transform.Position = new Vector3(2, 0, 0.05f);
        level.Step(30);
        Assert.True(mesh.IsWalkable(agent.Transform.Position));
        Assert.True(level.RunUntil(() => Arrived(agent), 15));
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(-8, 0, 5)), 0, agent.StoppingDistance);
    }

    [Fact]
    public void An_agent_far_from_the_walkable_cells_is_put_on_them_when_it_gets_a_destination()
    {
        var level = Levels.WallAcross();
        var mesh = level.Bake();
        // Outside the 20 x 20 floor on both axes and 5 above it.
        var agent = level.Agent(new Vector3(14, 5, -20));

        agent.SetDestination(new Vector3(0, 0, -5));
        level.Step();

        Assert.True(mesh.IsWalkable(agent.Transform.Position));
        // The nearest walkable corner lies about 0.3 inside the floor's edges at x = 10 and z =
        // -10. The tolerance also covers what it walks in the same step.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(9.7f, 0, -9.7f)), 0, 0.3f);
        Assert.True(level.RunUntil(() => Arrived(agent), 10));
    }
}
