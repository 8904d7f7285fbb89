using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.CameraRig;

// One frame of the rig: read the axes, turn, place the camera on its orbit, keep it out of walls, aim.
public sealed partial class OrbitCameraRig
{
    // How far in front of a wall a pulled-in camera stays, so that the near clip does not cut the wall.
    const float WallMargin = 0.2f;

    Vector3 anchor;
    bool hasAnchor;

    internal void Advance(InputState input, long frame, float delta)
    {
        Turn(ReadAxes(input, frame), delta);
        if (Follow is null) return;
        FollowTarget(delta);
        var aim = LookAtTarget?.Position ?? Follow.Position;
        Transform.Position = KeepOutOfWalls(aim, OrbitPoint());
        Transform.LookAt(aim);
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

    Vector3 KeepOutOfWalls(Vector3 aim, Vector3 eye)
    {
        if (World.Cameras.Obstruction is not { } obstruction || !obstruction.Cast(aim, eye, out float distance))
            return eye;
        var toEye = eye - aim;
        float length = toEye.Length();
        if (length < 1e-5f || distance >= length) return eye;
        return aim + toEye * (MathF.Max(distance - WallMargin, 0f) / length);
    }
}
