/*
 * Checks that an agent walks around a character that is not an agent itself. The character stands
 * at the origin, halfway along the agent's straight line from x = -6 to 6, and the closest
 * approach is recorded during the walk.
 */
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Tests.Navigation;

public class BystanderTests
{
    [Fact]
    public void An_agent_walks_around_a_character_standing_in_its_way_and_never_into_it()
    {
        var level = new NavigationWorld();
        level.Floor(-10, -3, 10, 3);
        level.Bake();
        var player = level.World.CreateObject("Player");
        var mover = player.AddComponent<CharacterMover>();
        var agent = level.Agent(new Vector3(-6, 0, 0));
        agent.SetDestination(new Vector3(6, 0, 0));

        float closest = float.MaxValue;
        bool arrived = level.RunUntil(() => agent.Velocity == Vector3.Zero && !agent.HasPath, 12, () =>
            closest = MathF.Min(closest, Vector2.Distance(new(agent.Transform.Position.X, agent.Transform.Position.Z), Vector2.Zero)));

        Assert.True(arrived);
        // The distance is between centres on the ground plane, so touching means the sum of both
        // radii; 2 cm is allowed.
        Assert.True(closest >= agent.Radius + mover.Radius - 0.02f, $"came within {closest} of the character");
        // The agent must give way without pushing the character.
        Assert.Equal(Vector3.Zero, player.Position);
    }
}
