/*
 * Steps a small world with scripted mouse or pointer input and checks where an OrbitCameraRig puts
 * and aims the camera on its own object. xUnit builds a new instance for each test case, so the
 * constructor gives each a fresh world with the rig following a player at the origin. Damping is
 * off there, so one step brings the camera to its final place. Input goes into World.Input.Next
 * before a step, and the rig is read after it.
 */
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Rendering;

public class OrbitCameraRigTests
{
    readonly EmptyWorld game = new();
    readonly SceneObject player;
    readonly OrbitCameraRig rig;

    public OrbitCameraRigTests()
    {
        player = game.World.CreateObject("Sakura");
        var cameraObject = game.World.CreateObject("CameraRig");
        cameraObject.AddComponent<Camera>();
        rig = cameraObject.AddComponent<OrbitCameraRig>();
        rig.Follow = player;
        rig.Damping = 0f;
    }

    Transform CameraTransform => rig.Transform;

    // Steps frames with the mouse moving this many pixels in each.
    void MoveMouse(Vector2 pixelsPerFrame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            game.World.Input.Next.MouseDelta = pixelsPerFrame;
            game.Step();
        }
    }

    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN; the
    /// clamp prevents that.
    /// </summary>
    static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * Angles.RadToDeg;

    [Theory]
    [InlineData(300f, 300f)]
    [InlineData(90f, 90f)]
    [InlineData(0f, 0f)]
    public void A_full_horizontal_axis_turns_the_heading_at_the_max_speed(float maxSpeed, float degreesInOneSecond)
    {
        rig.XAxisMaxSpeed = maxSpeed;

        // Ten pixels a frame is one unit of the "Mouse X" axis.
        MoveMouse(new Vector2(10f, 0f), 60);

        Assert.Equal(Angles.Wrap360(degreesInOneSecond), rig.Heading, 2);
    }

    /// <summary>
    /// The value starts at 0.5, as the row with speed 0 shows. One axis unit for 6 frames is 0.1
    /// seconds, so a speed of 2 moves it by 0.2: down to 0.3, or up to 0.7 when inverted.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 0.3f)]
    [InlineData(2f, true, 0.7f)]
    [InlineData(0f, false, 0.5f)]
    public void The_vertical_axis_moves_between_the_orbits_at_its_max_speed(float maxSpeed, bool invert, float expected)
    {
        rig.YAxisMaxSpeed = maxSpeed;
        rig.InvertY = invert;

        MoveMouse(new Vector2(0f, 10f), 6);

        Assert.Equal(expected, rig.VerticalValue, 3);
    }

    [Fact]
    public void The_vertical_value_stays_between_the_low_and_the_high_orbit()
    {
        MoveMouse(new Vector2(0f, 10f), 60);
        Assert.Equal(0f, rig.VerticalValue);
        // The player stands at height 0, so the camera's Y is the orbit's height itself.
        Assert.Equal(rig.LowHeight, CameraTransform.Position.Y, 3);

        MoveMouse(new Vector2(0f, -10f), 60);
        Assert.Equal(1f, rig.VerticalValue);
        Assert.Equal(rig.HighHeight, CameraTransform.Position.Y, 3);
    }

    [Fact]
    public void The_camera_sits_behind_its_heading_on_the_middle_orbit_and_looks_at_the_player()
    {
        rig.Heading = 90f;

        game.Step();

        // Heading 90 faces along +X, so behind it is -X; without mouse movement the rig stays on
        // the middle orbit.
        var expected = new Vector3(-rig.MiddleRadius, rig.MiddleHeight, 0f);
        Assert.True(Vector3.Distance(expected, CameraTransform.Position) < 1e-3f, $"{CameraTransform.Position}");
        Assert.True(AngleBetween(player.Position - CameraTransform.Position, CameraTransform.Forward) < 0.1f);
    }

    [Fact]
    public void The_camera_aims_at_a_swapped_look_at_target()
    {
        var head = game.World.CreateObject("camLook", player);
        head.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var pelvis = game.World.CreateObject("PelvisLook");
        pelvis.Position = new Vector3(1f, 0.9f, 1.5f);
        rig.LookAtTarget = head.Transform;
        game.Step();
        Assert.True(AngleBetween(head.Transform.Position - CameraTransform.Position, CameraTransform.Forward) < 0.1f);

        rig.LookAtTarget = pelvis.Transform;
        game.Step();

        Assert.True(AngleBetween(pelvis.Position - CameraTransform.Position, CameraTransform.Forward) < 0.1f);
    }

    [Fact]
    public void The_camera_catches_up_with_a_moving_target_through_its_damping()
    {
        rig.Damping = 0.1f;
        game.Step();
        // The rig has to be settled after this one frame, even with damping, as the offset is the
        // yardstick for both checks below.
        var offset = CameraTransform.Position - player.Position;

        player.Position = new Vector3(5f, 0f, 5f);
        game.Step();
        float lag = Vector3.Distance(player.Position + offset, CameraTransform.Position);
        game.RunSeconds(1f);

        // The target jumped about 7.07 units, so a lag over 1 shows that one frame did not cover
        // the whole way.
        Assert.True(lag > 1f, $"lag {lag}");
        Assert.True(Vector3.Distance(player.Position + offset, CameraTransform.Position) < 0.01f);
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 0f)]
    public void A_touch_drag_replaces_the_mouse_axes_unless_it_starts_on_the_interface(bool overInterface, float degrees)
    {
        rig.SceneObject.AddComponent<TouchDragInput>();
        game.World.Cameras.PointerOverInterface = _ => overInterface;
        var next = game.World.Input.Next;
        next.PointerPosition = new Vector2(100f, 100f);
        next.PointerHeld = true;
        // Both frames also carry a mouse delta worth 5 axis units, or 25 degrees a frame at 300
        // degrees per second. Neither expected heading contains it, so the mouse must stay ignored
        // even when the drag began on the interface and turns nothing.
        next.MouseDelta = new Vector2(50f, 0f);
        game.Step();

        // Twenty canvas units to the right in one frame: two axis units at 300 degrees per second.
        next.PointerPosition = new Vector2(120f, 100f);
        next.MouseDelta = new Vector2(50f, 0f);
        game.Step();

        Assert.Equal(degrees, rig.Heading, 2);
    }

    [Fact]
    public void A_switched_off_touch_drag_gives_the_turning_back_to_the_named_axes()
    {
        var drag = rig.SceneObject.AddComponent<TouchDragInput>();
        drag.Enabled = false;

        MoveMouse(new Vector2(10f, 0f), 6);

        // Six frames of one axis unit at 300 degrees per second: 300 * 6 / 60 = 30.
        Assert.Equal(30f, rig.Heading, 2);
    }

    sealed class WallAt(float distance) : ICameraObstruction
    {
        public bool Cast(Vector3 from, Vector3 to, float radius, out float hit)
        {
            // The distance is written even on a miss, as an out parameter must be; the return
            // value tells whether the wall stands before the end point.
            hit = distance;
            return distance < Vector3.Distance(from, to);
        }
    }

    [Fact]
    public void A_wall_between_the_target_and_the_camera_pulls_the_camera_in_front_of_it()
    {
        game.World.Cameras.Obstruction = new WallAt(1.5f);

        game.Step();

        // The camera stops 0.1 short of the hit at 1.5, on the same line, so it still aims at the
        // player.
        Assert.Equal(1.4f, Vector3.Distance(player.Position, CameraTransform.Position), 3);
        Assert.True(AngleBetween(player.Position - CameraTransform.Position, CameraTransform.Forward) < 0.1f);
    }

    [Fact]
    public void The_lens_settings_of_the_rig_are_those_of_the_camera_beside_it()
    {
        var camera = rig.SceneObject.Get<Camera>()!;

        rig.FieldOfView /= 1.1f;
        rig.FarClip /= 1.5f;

        // No step is run: a write to the rig must reach the camera at once. The far clip starts at
        // 300, and 300 / 1.5 = 200.
        Assert.Equal((60f / 1.1f, 200f), (camera.FieldOfView, camera.FarClip));
    }
}
