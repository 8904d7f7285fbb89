namespace SchoolDay.Game.Player;

/// <summary>
/// A critically damped spring that moves a heading toward a target along the shorter arc, so a body turns
/// quickly at first and settles without overshooting.
/// </summary>
public static class HeadingSmoothing
{
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        float difference = target - current;
        float d = Math.Clamp(difference - MathF.Floor(difference / 360f) * 360f, 0f, 360f);
        if (d > 180f) d -= 360f;
        return SmoothDamp(current, current + d, ref velocity, smoothTime, delta);
    }

    static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float delta)
    {
        float omega = 2f / smoothTime;
        float x = omega * delta;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - goal;
        float temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * e;
        float result = goal + (change + temp) * e;
        bool passesGoal = (goal > current && result > goal) || (goal < current && result < goal);
        if (passesGoal)
        {
            result = goal;
            velocity = 0f;
        }
        return result;
    }
}
