using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Navigation;

public sealed partial class NavigationAgent
{
    // An agent that has not come this much nearer in StuckTime is stuck.
    const float Progress = 0.05f;
    const float StuckTime = 1f;
    const float SideStepTime = 0.75f;

    float bestRemaining;
    float stuckTimer;
    float sideStepTimer;
    float sideStepSign = 1;

    /// <summary>Walks one step along the path, around other agents. Returns whether the agent arrived.</summary>
    bool Walk(NavigationMesh mesh, AgentNeighbours neighbours, List<CharacterMover> bystanders, float delta)
    {
        var near = neighbours.Around(this);
        var walk = Vector2.Zero;
        if (HasPath)
        {
            SkipReachedCorners();
            float remaining = Remaining(position);
            var direction = Avoid(PathDirection(), neighbours, near, bystanders);
            pace = Math.Min(Speed, Approach(pace, ArrivalSpeed(remaining), Acceleration * delta));
            walk = direction * MathF.Min(pace * delta, remaining);
        }
        // Being jostled moves the agent but does not turn it.
        var step = walk + Separation(neighbours, near, bystanders, delta);
        if (step != Vector2.Zero) Move(mesh, step);
        if (walk != Vector2.Zero) Turn(walk, delta);
        return HasPath && FollowCorners(delta);
    }

    /// <summary>Unit direction to the next corner over the ground plane.</summary>
    Vector2 PathDirection()
    {
        var way = Ground(corners[nextCorner]) - Ground(position);
        float length = way.Length();
        return length > 1e-6f ? way / length : Vector2.Zero;
    }

    /// <summary>The speed from which the agent can still brake to a stop at its destination.</summary>
    float ArrivalSpeed(float remaining) => MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * remaining));

    static float Approach(float value, float target, float maxChange) =>
        value < target ? MathF.Min(target, value + maxChange) : MathF.Max(target, value - maxChange);

    /// <summary>Turns about the vertical toward the way the agent moved, at most <see cref="AngularSpeed"/>.</summary>
    void Turn(Vector2 step, float delta)
    {
        float wanted = MathF.Atan2(step.X, step.Y) * Angles.RadToDeg;
        float heading = Transform.Heading;
        float difference = Angles.Wrap360(wanted - heading + 180f) - 180f;
        float turn = Math.Clamp(difference, -AngularSpeed * delta, AngularSpeed * delta);
        if (MathF.Abs(turn) > 1e-3f) Transform.Rotation = Angles.Yaw(heading + turn);
    }

    /// <summary>Moves on to the next corner once one is reached or passed; stops at the last one.</summary>
    bool FollowCorners(float delta)
    {
        SkipReachedCorners();
        var last = corners[^1];
        if (nextCorner == corners.Count - 1 && Vector2.Distance(Ground(position), Ground(last)) <= StoppingDistance
            && MathF.Abs(position.Y - last.Y) < locatedOn!.Settings.AgentHeight * 0.5f)
        {
            Arrive();
            return true;
        }
        return WatchProgress(delta);
    }

    void SkipReachedCorners()
    {
        var here = Ground(position);
        while (nextCorner < corners.Count - 1 && Passed(here, nextCorner)) nextCorner++;
    }

    bool Passed(Vector2 here, int corner)
    {
        var point = Ground(corners[corner]);
        if (Vector2.DistanceSquared(here, point) <= StoppingDistance * StoppingDistance) return true;
        var along = point - Ground(corners[corner - 1]);
        return Vector2.Dot(here - point, along) >= 0;
    }

    void Arrive()
    {
        nextCorner = corners.Count;
        pace = 0;
    }

    /// <summary>
    /// An agent that makes no headway for a second steps aside and plans again; one held off its destination by
    /// another agent standing on it settles where it is.
    /// </summary>
    bool WatchProgress(float delta)
    {
        if (sideStepTimer > 0) sideStepTimer -= delta;
        float remaining = Remaining(position);
        if (remaining < bestRemaining - Progress)
        {
            bestRemaining = remaining;
            stuckTimer = 0;
            return false;
        }
        stuckTimer += delta;
        if (stuckTimer < StuckTime) return false;
        if (remaining <= 2 * Radius + StoppingDistance + Progress)
        {
            Arrive();
            return true;
        }
        ResetProgress();
        sideStepSign = -sideStepSign;
        sideStepTimer = SideStepTime;
        planPending = true;
        return false;
    }

    void ResetProgress()
    {
        bestRemaining = float.MaxValue;
        stuckTimer = 0;
    }
}
