using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Navigation;

public sealed partial class NavigationAgent
{
    // How far ahead in time another agent counts, and the gap kept beyond touching.
    const float Horizon = 1f;
    const float Margin = 0.1f;
    // Agents further apart in height than this are on different levels.
    const float Level = 1f;
    const float MaxPush = 0.05f;

    /// <summary>Registration order; breaks the tie between agents that stand on the same point.</summary>
    internal int Order { get; set; }

    /// <summary>How near another agent must stand to change this one's step: to overlap it, or, while walking a path,
    /// to be met within the horizon by one going at up to <paramref name="fastest"/>.</summary>
    internal float Reach(float widest, float fastest)
    {
        float touching = Radius + widest + Margin;
        return HasPath ? touching + (MathF.Max(pace, 0.5f) + fastest) * Horizon : touching;
    }

    /// <summary>The same reach as a part for a standing other and a part per unit of the other's speed, to be worked
    /// out for many others at once (up to rounding).</summary>
    internal (float Standing, float PerSpeed) ReachBySpeed(float widest)
    {
        float touching = Radius + widest + Margin;
        return HasPath ? (touching + MathF.Max(pace, 0.5f) * Horizon, Horizon) : (touching, 0f);
    }

    /// <summary>
    /// Bends the way to pass agents that would come within touching distance in the next second: it swerves away
    /// from the side the other is on, to the right when it comes straight on, so two agents meeting head-on pass
    /// each other on opposite sides.
    /// </summary>
    Vector2 Avoid(Vector2 direction, AgentNeighbours neighbours, ReadOnlySpan<int> near, List<CharacterMover> bystanders)
    {
        if (direction == Vector2.Zero) return direction;
        var right = new Vector2(direction.Y, -direction.X);
        var wanted = direction * MathF.Max(pace, 0.5f);
        float swerve = sideStepTimer > 0 ? sideStepSign : 0;
        foreach (int index in near)
        {
            ref readonly var other = ref neighbours.StateOf(index);
            if (index == NeighbourIndex || !other.Enabled || MathF.Abs(other.Position.Y - position.Y) > Level) continue;
            var offset = Ground(other.Position) - Ground(position);
            if (Vector2.Dot(offset, direction) <= 0) continue;
            swerve += Swerve(offset, right, Urgency(offset, wanted - other.GroundVelocity, Radius + other.Radius + Margin));
        }
        for (int i = 0; i < bystanders.Count; i++)
        {
            var other = bystanders[i];
            if (!other.IsActiveAndEnabled || MathF.Abs(other.Transform.Position.Y - position.Y) > Level) continue;
            var offset = Ground(other.Transform.Position) - Ground(position);
            if (Vector2.Dot(offset, direction) <= 0) continue;
            swerve += Swerve(offset, right, Urgency(offset, wanted - Ground(other.Velocity), Radius + other.Radius + Margin));
        }
        if (swerve == 0) return direction;
        return Vector2.Normalize(direction + right * Math.Clamp(swerve, -1.5f, 1.5f));
    }

    /// <summary>Away from the side the other is on; to the right when it is straight ahead.</summary>
    static float Swerve(Vector2 offset, Vector2 right, float urgency) =>
        urgency <= 0 ? 0 : Vector2.Dot(offset, right) > 1e-3f ? -urgency : urgency;

    /// <summary>How soon and how deep two agents would meet if both kept their velocity: 0 if they would not.</summary>
    static float Urgency(Vector2 offset, Vector2 closing, float reach)
    {
        float closingSquared = closing.LengthSquared();
        if (closingSquared < 1e-6f) return 0;
        float time = Vector2.Dot(offset, closing) / closingSquared;
        if (time <= 0 || time > Horizon) return 0;
        float miss = Vector2.Distance(offset, closing * time);
        if (miss >= reach) return 0;
        return (1 - time / Horizon) * (1 - miss / reach) * 2;
    }

    /// <summary>Pushes the agent out of agents it overlaps: half the overlap each when both can move.</summary>
    Vector2 Separation(AgentNeighbours neighbours, ReadOnlySpan<int> near, List<CharacterMover> bystanders, float delta)
    {
        var push = Vector2.Zero;
        for (int i = 0; i < bystanders.Count; i++)
        {
            var other = bystanders[i];
            if (!other.IsActiveAndEnabled || MathF.Abs(other.Transform.Position.Y - position.Y) > Level) continue;
            push += PushFrom(Ground(other.Transform.Position), Radius + other.Radius, 1f);
        }
        foreach (int index in near)
        {
            ref readonly var other = ref neighbours.StateOf(index);
            if (index == NeighbourIndex || !other.Enabled || MathF.Abs(other.Position.Y - position.Y) > Level) continue;
            push += PushFrom(Ground(other.Position), Radius + other.Radius, other.CanMove ? 0.5f : 1f, Order < other.Order ? 1 : -1);
        }
        float length = push.Length(), limit = MathF.Max(MaxPush, Speed * delta);
        return length > limit ? push * (limit / length) : push;
    }

    /// <summary>The share of an overlap with something at a point that this agent moves away by.</summary>
    Vector2 PushFrom(Vector2 other, float reach, float share, int tieSide = 1)
    {
        var offset = Ground(position) - other;
        float distance = offset.Length();
        if (distance >= reach) return Vector2.Zero;
        var away = distance > 1e-4f ? offset / distance : new Vector2(tieSide, 0);
        return away * ((reach - distance) * share);
    }
}
