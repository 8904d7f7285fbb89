using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.CameraRig;

// One frame of the rig: read the axes, turn, place the camera on its orbit, keep it out of walls, aim.
public sealed partial class OrbitCameraRig
{
    // How far in front of a wall a pulled-in camera stays, so that the near clip does not cut the wall.
    const float WallMargin = 0.1f;
    // A camera that walls would bring nearer than this to the aim (behind her head) rises instead, by up to
    // RiseDegrees on a steeper line that looks down over her, when that line keeps it farther away; never more
    // than HighestRise above its orbit's height, so it stays under the roofs and upper floors that are drawn
    // but stop nothing (they have no colliders).
    const float CloseReach = 1.4f, RiseDegrees = 55f, SteepestDegrees = 70f, HighestRise = 1f;
    // How much farther the steeper line must reach before the camera takes it, so it does not rise for nothing.
    const float RiseGain = 0.3f;

    Vector3 anchor;
    bool hasAnchor;
    // How far walls pull the camera in from its orbit point, which eases back to none.
    float pull;
    // How far the camera's line has risen over her (0..1), easing both ways.
    float rise;
    // How far the camera has gone from its orbit to a shot asked for by Frame (0..1), and that shot.
    float shot;
    bool shotAsked;
    Vector3 shotEye, shotAim;

    internal void Advance(InputState input, long frame, float delta)
    {
        Turn(ReadAxes(input, frame), delta);
        if (Follow is null) return;
        FollowTarget(delta);
        var (aim, eye) = Shot(Aim(), OrbitPoint(), delta);
        Transform.Position = KeepOutOfWalls(aim, eye, delta);
        Transform.LookAt(aim);
    }

    /// <summary>
    /// Frames a shot for this frame only: the camera eases from its orbit over <see cref="ShotTime"/> to stand
    /// at <paramref name="eye"/> aiming at <paramref name="aim"/> (a talk over the player's shoulder), kept out of
    /// walls as ever, and eases back to its orbit once no frame asks for it. The heading stays the player's.
    /// </summary>
    public void Frame(Vector3 eye, Vector3 aim) => (shotEye, shotAim, shotAsked) = (eye, aim, true);

    (Vector3 Aim, Vector3 Eye) Shot(Vector3 aim, Vector3 eye, float delta)
    {
        float to = shotAsked ? 1f : 0f;
        shotAsked = false;
        shot = ShotTime <= 0f ? to : shot + (to - shot) * (1f - MathF.Exp(-delta / ShotTime));
        if (shot < 1e-3f) shot = 0f;
        if (shot == 0f) return (aim, eye);
        float k = shot * shot * (3f - 2f * shot);
        return (Vector3.Lerp(aim, shotAim, k), Vector3.Lerp(eye, shotEye, k));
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
    /// has gone, so a pillar passing behind her does not make the view jump back and forth. Against a wall
    /// close behind her (a narrow walkway, a corner) its line rises to look down over her head instead of
    /// pressing into the back of it, when the steeper line is the clearer one.
    /// </summary>
    Vector3 KeepOutOfWalls(Vector3 aim, Vector3 eye, float delta)
    {
        var toEye = eye - aim;
        float length = toEye.Length();
        if (length < 1e-5f) return eye;
        float clear = Clearance(aim, toEye);
        bool steeperIsClearer = clear < CloseReach && Clearance(aim, Raised(toEye, 1f)) > clear + RiseGain;
        rise = Ease(rise, steeperIsClearer ? 1f : 0f, delta);
        if (rise < 1e-3f) rise = 0f;
        toEye = Raised(toEye, rise);
        float reach = toEye.Length();
        float needed = reach - (rise > 0f ? Clearance(aim, toEye) : clear);
        pull = needed > pull || ReturnTime <= 0f ? needed : Ease(pull, needed, delta);
        return aim + toEye * (MathF.Max(reach - pull, 0f) / reach);
    }

    // How far along a line from the aim the camera can stand before the swept sphere touches the level.
    float Clearance(Vector3 aim, Vector3 toEye)
    {
        if (World.Cameras.Obstruction is not { } obstruction || !obstruction.Cast(aim, aim + toEye, CollisionRadius, out float distance))
            return toEye.Length();
        return MathF.Max(distance - WallMargin, 0f);
    }

    // The line to the eye lifted by a share of RiseDegrees, never steeper than SteepestDegrees, and shortened
    // where it would take the eye more than HighestRise above the orbit's height.
    static Vector3 Raised(Vector3 toEye, float share)
    {
        if (share <= 0f) return toEye;
        float length = toEye.Length(), across = new Vector2(toEye.X, toEye.Z).Length();
        float elevation = MathF.Atan2(toEye.Y, across);
        float raised = MathF.Min(elevation + RiseDegrees * share * Angles.DegToRad, MathF.Max(elevation, SteepestDegrees * Angles.DegToRad));
        var flat = across > 1e-5f ? new Vector3(toEye.X / across, 0f, toEye.Z / across) : Vector3.Zero;
        var line = (flat * MathF.Cos(raised) + Vector3.UnitY * MathF.Sin(raised)) * length;
        float highest = toEye.Y + HighestRise * share;
        return line.Y > highest && line.Y > 1e-5f ? line * (highest / line.Y) : line;
    }

    float Ease(float from, float to, float delta) =>
        ReturnTime <= 0f ? to : from + (to - from) * (1f - MathF.Exp(-delta / ReturnTime));

    /// <summary>How far the camera stands from the point it aims at, after walls have pulled it in.</summary>
    public float Reach => Vector3.Distance(Transform.Position, Aim());
}
