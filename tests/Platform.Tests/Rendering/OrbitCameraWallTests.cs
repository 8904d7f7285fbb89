/*
 * Steps an orbit camera rig around a player in a room of box colliders and checks where the camera
 * ends up against walls, in a framed shot and while she walks. The constructor builds the room,
 * the player and the rig; a test then sets heading, position or input, steps the world and reads
 * the rig back. Walls are kept twice, as colliders in the world and as plain boxes for the
 * distance check, so the check does not lean on the physics it judges. The rig eases over frames,
 * so tests step it until it settles before comparing positions.
 */
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Rendering;

/// <summary>The orbit camera in a small room of the level's kind of boxes: a corridor's corner, a low ceiling.</summary>
public class OrbitCameraWallTests
{
    // Keeps the near clip plane (0.1) out of the walls, with a little to spare.
    const float Clearance = 0.1f;

    readonly EmptyWorld game = new();
    readonly List<(Vector3 Center, Vector3 Half)> boxes = [];
    readonly SceneObject player;
    readonly OrbitCameraRig rig;

    public OrbitCameraWallTests()
    {
        Wall(new(0, -0.1f, 0), new(20, 0.2f, 20));      // floor
        Wall(new(0, 1.5f, 2.2f), new(8, 3, 0.3f));      // the corridor's north wall
        Wall(new(-2.2f, 1.5f, 0), new(0.3f, 3, 8));     // its west wall, making the corner
        Wall(new(0, 3.1f, 0), new(8, 0.2f, 8));         // a ceiling at 3
        player = game.World.CreateObject("Sakura");
        // The inner wall faces lie at z = 2.05 and x = -2.05, so she stands 0.55 from both.
        player.Position = new Vector3(-1.5f, 0, 1.5f);
        var head = game.World.CreateObject("camLook", player);
        head.Transform.LocalPosition = new Vector3(0, 1.35f, 0);
        var cameraObject = game.World.CreateObject("CameraRig");
        cameraObject.AddComponent<Camera>();
        rig = cameraObject.AddComponent<OrbitCameraRig>();
        (rig.Follow, rig.LookAtTarget) = (player, head.Transform);
    }

    /// <summary>
    /// Every wall must be made here: one added to the world alone would be unknown to Clearing.
    /// Size is the full extent, while the box keeps half of it for measuring from the centre.
    /// </summary>
    void Wall(Vector3 center, Vector3 size)
    {
        var wall = game.World.CreateObject("Wall");
        wall.Position = center;
        wall.AddComponent<BoxCollider>().Size = size;
        boxes.Add((center, size * 0.5f));
    }

    /// <summary>
    /// Distance from a point to the nearest box, or -1 when it is inside or touching one, which
    /// fails any clearance check. For (-1.5, 1.35, 1.5) the north wall gives 0.7 - 0.15 = 0.55
    /// along z and nothing on the other axes.
    /// </summary>
    float Clearing(Vector3 point) => boxes.Min(box =>
    {
        var outside = Vector3.Max(Vector3.Abs(point - box.Center) - box.Half, Vector3.Zero);
        return outside == Vector3.Zero ? -1f : outside.Length();
    });

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.55f)]
    [InlineData(1f)]
    public void Turning_a_full_circle_in_a_corner_never_puts_the_camera_in_a_wall(float orbit)
    {
        rig.VerticalValue = orbit;
        game.Step();
        float start = rig.Heading;
        // Five pixels a frame turn the heading 2.5 degrees: 144 frames are a full circle.
        for (int frame = 0; frame < 144; frame++)
        {
            game.World.Input.Next.MouseDelta = new Vector2(5f, 0f);
            game.Step();
            var eye = rig.Transform.Position;
            Assert.True(Clearing(eye) >= Clearance, $"at heading {rig.Heading:0} the camera is at {eye}, {Clearing(eye):0.000} from a wall");
        }
        // A full circle may end just short of the start, so 359.8 has to count as 0.2 off.
        float back = Angles.Wrap360(rig.Heading - start);
        Assert.True(MathF.Min(back, 360f - back) < 0.5f, $"turned to {rig.Heading} from {start}");
    }

    [Fact]
    public void A_camera_pulled_in_eases_back_out_when_the_way_is_clear()
    {
        rig.Heading = 0f;
        game.Step(5);
        float free = rig.Reach;
        // Half a turn puts the camera on the north wall's side, where one step must already have
        // pulled it in.
        rig.Heading = 180f;
        game.Step();
        float blocked = rig.Reach;
        rig.Heading = 0f;
        game.Step();
        float firstFrameOut = rig.Reach;
        game.RunSeconds(2f);

        Assert.True(blocked < 1f, $"the wall behind her left the camera {blocked} away");
        // The first frame out may recover at most a quarter of the lost reach: from 0.5 with 3
        // free, no further than 1.125.
        Assert.InRange(firstFrameOut, blocked, blocked + (free - blocked) * 0.25f);
        Assert.Equal(free, rig.Reach, 2);
    }

    [Fact]
    public void Against_a_wall_close_behind_her_under_the_open_sky_the_camera_rises_over_her_head_and_comes_down_after()
    {
        // A walkway's wall 0.75 behind her, nothing overhead: pressed in on its own line the camera would sit
        // a few centimetres behind her hair.
        Wall(new(8, 1.5f, 2.2f), new(4, 3, 0.3f));
        // The ceiling ends at x = 4 and the floor runs to x = 10, so here she has ground but no
        // roof.
        player.Position = new Vector3(8, 0, 1.3f);
        rig.Heading = 180f;
        game.RunSeconds(1.5f);
        var eye = rig.Transform.Position;
        var aim = player.Position + new Vector3(0, 1.35f, 0);

        Assert.True(eye.Y - aim.Y > 0.5f, $"the camera at {eye} looks at {aim} from behind her head instead of over it");
        Assert.True(rig.Reach > 0.6f, $"the camera stands {rig.Reach} from her head");
        Assert.True(Clearing(eye) >= Clearance, $"the risen camera at {eye} is {Clearing(eye):0.000} from a wall");

        rig.Heading = 0f;
        game.RunSeconds(2f);
        Assert.Equal(player.Position.Y + rig.MiddleHeight, rig.Transform.Position.Y, 2);
    }

    /// <summary>
    /// Frame has to be called before each step to hold the shot; once the calls stop, the rig finds
    /// its own way back to the orbit.
    /// </summary>
    [Fact]
    public void A_framed_shot_is_eased_into_while_it_is_asked_for_and_let_go_of_after()
    {
        player.Position = new Vector3(-1f, 0, -1f);
        rig.Heading = 0f;
        game.Step(5);
        var orbit = rig.Transform.Position;
        var (eye, aim) = (new Vector3(0.2f, 1.5f, -1.2f), new Vector3(-1f, 1.3f, 0f));

        rig.Frame(eye, aim);
        game.Step();
        // The first step must move the camera, but by no more than a tenth of the way, which rules
        // out a cut.
        Assert.InRange(Vector3.Distance(rig.Transform.Position, orbit), 0.001f, Vector3.Distance(eye, orbit) * 0.1f);
        for (int frame = 0; frame < 120; frame++)
        {
            rig.Frame(eye, aim);
            game.Step();
        }
        Assert.True(Vector3.Distance(eye, rig.Transform.Position) < 0.01f, $"the camera is at {rig.Transform.Position}, not {eye}");
        // A dot product above 0.9999 keeps the view within about 0.8 degrees of the aim.
        Assert.True(Vector3.Dot(Vector3.Normalize(aim - eye), rig.Transform.Forward) > 0.9999f);
        Assert.Equal(0f, rig.Heading);

        game.RunSeconds(2f);
        Assert.True(Vector3.Distance(orbit, rig.Transform.Position) < 0.01f, $"the camera is at {rig.Transform.Position}, not back on its orbit at {orbit}");
    }

    [Fact]
    public void The_camera_turns_only_when_told_to_while_she_walks_sideways()
    {
        rig.Damping = 0.1f;
        player.Position = new Vector3(-1.5f, 0, -3f);
        game.Step(10);
        for (int frame = 0; frame < 60; frame++)
        {
            // She covers 0.1 a frame. With damping the camera trails her, and that lag must not
            // swing its view away from the rig's heading.
            player.Position += new Vector3(6f / 60f, 0, 0);
            game.Step();
            Assert.Equal(rig.Heading, rig.Transform.Heading, 2);
        }
    }
}
