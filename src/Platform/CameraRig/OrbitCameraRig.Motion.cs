using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.CameraRig;

// One frame of the rig: read the axes, turn, place the camera on its orbit, keep it out of walls, aim.
public sealed partial class OrbitCameraRig
{
    // How far in front of a wall a pulled-in camera stays, so that the near clip does not cut the wall.
    const float WallMargin = 0.1f;

    Vector3 anchor;
    bool hasAnchor;
    // How far walls pull the camera in from its orbit point, which eases back to none.
    float pull;

    internal void Advance(InputState input, long frame, float delta)
    {
        Turn(ReadAxes(input, frame), delta);
        if (Follow is null) return;
        FollowTarget(delta);
        var aim = Aim();
        Transform.Position = KeepOutOfWalls(aim, OrbitPoint(), delta);
        Transform.LookAt(aim);
    }

    // The aim trails the target by the same catching-up as the orbit, so the camera never turns by itself:
    // a player who walks sideways moves across the view instead of dragging the view round after her.
    Vector3 Aim()
    {
        var target = LookAtTarget?.Position ?? Follow!.Position;
        return anchor + (target - Follow!.Position);
    }

    Vector2 ReadAxes(InputState input, long frame)
    {
        if (SceneObject.Get<TouchDragInput>() is { IsActiveAndEnabled: true } drag)
            return drag.Read(input, frame, World.Cameras.PointerOverInterface);
        return new Vector2(input.AxisRaw(XAxisName), input.AxisRaw(YAxisName));
    }

    void Turn(Vector2 axes, float delta)
    {
        Heading = Angles.Wrap360(Heading + axes.X * XAxisMaxSpeed * delta);
        float vertical = InvertY ? axes.Y : -axes.Y;
        VerticalValue = Math.Clamp(VerticalValue + vertical * YAxisMaxSpeed * delta, 0f, 1f);
    }

    void FollowTarget(float delta)
    {
        var target = Follow!.Position;
        if (!hasAnchor || Damping <= 0f) anchor = target;
        else anchor = Vector3.Lerp(anchor, target, 1f - MathF.Exp(-delta / Damping));
        hasAnchor = true;
    }

    /// <summary>The camera's place on the orbits for the current heading and vertical value.</summary>
    Vector3 OrbitPoint()
    {
        var (height, radius) = VerticalValue < 0.5f
            ? Blend(LowHeight, LowRadius, MiddleHeight, MiddleRadius, VerticalValue * 2f)
            : Blend(MiddleHeight, MiddleRadius, HighHeight, HighRadius, VerticalValue * 2f - 1f);
        float heading = Heading * Angles.DegToRad;
        var back = new Vector3(-MathF.Sin(heading), 0f, -MathF.Cos(heading));
        return anchor + new Vector3(0f, height, 0f) + back * radius;
    }

    static (float Height, float Radius) Blend(float h0, float r0, float h1, float r1, float t) =>
        (h0 + (h1 - h0) * t, r0 + (r1 - r0) * t);

    /// <summary>
    /// The camera goes no farther from the aim than a sphere of <see cref="CollisionRadius"/> swept from the aim
    /// can go: at once when something comes in the way, easing back out over <see cref="ReturnTime"/> when it
    /// has gone, so a pillar passing behind her does not make the view jump back and forth.
    /// </summary>
    Vector3 KeepOutOfWalls(Vector3 aim, Vector3 eye, float delta)
    {
        var toEye = eye - aim;
        float length = toEye.Length();
        if (length < 1e-5f) return eye;
        float needed = 0f;
        if (World.Cameras.Obstruction is { } obstruction && obstruction.Cast(aim, eye, CollisionRadius, out float distance))
            needed = length - MathF.Max(distance - WallMargin, 0f);
        pull = needed > pull || ReturnTime <= 0f ? needed : pull + (needed - pull) * (1f - MathF.Exp(-delta / ReturnTime));
        return aim + toEye * (MathF.Max(length - pull, 0f) / length);
    }

    /// <summary>How far the camera stands from the point it aims at, after walls have pulled it in.</summary>
    public float Reach => Vector3.Distance(Transform.Position, Aim());
}
