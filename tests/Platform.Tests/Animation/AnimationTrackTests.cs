/*
 * Tests how animation tracks move a scene object when a named bool on its state machine changes.
 * The tests build an empty world, give a machine a controller with one or two tracks, set the
 * bool, advance the world and read the target's pose or the log. A track adds its offsets to the
 * pose the target has when the track starts, and goes there and back over BlendTime.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Tests.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public class AnimationTrackTests
{
    /// <summary>A door: the machine on the frame, a hinge child that turns, and the panel (with its collider) on the hinge.</summary>
    static (EmptyWorld Game, AnimationStateMachine Door, SceneObject Hinge, SceneObject Panel) Door(float blendTime = 1f)
    {
        var game = new EmptyWorld();
        var frame = game.World.CreateObject("Door");
        frame.Position = new Vector3(10, 0, 0);
        var hinge = game.World.CreateObject("Hinge", frame);
        var panel = game.World.CreateObject("Panel", hinge);
        panel.Transform.LocalPosition = new Vector3(0.5f, 1, 0);
        var door = frame.AddComponent<AnimationStateMachine>();
        door.Controller = new AnimationController
        {
            Name = "door",
            Tracks = [new AnimationTrack { Parameter = "open", Target = "Hinge", RotationOffset = new Vector3(0, 90, 0), BlendTime = blendTime }],
        };
        game.Step();
        return (game, door, hinge, panel);
    }

    [Fact]
    public void A_door_turns_its_hinge_over_the_blend_time_and_back_and_its_panel_swings_with_it()
    {
        var (game, door, hinge, panel) = Door();

        door.Set("open", true);
        game.RunSeconds(0.5f);
        // Half of the one-second blend gives half of the 90 degree turn; the tolerance of 1.5
        // degrees leaves room for frame timing.
        Assert.Equal(45f, hinge.Transform.LocalEulerAngles.Y, 1.5f);
        game.RunSeconds(0.45f);
        Assert.InRange(hinge.Transform.LocalEulerAngles.Y, 85f, 89.99f);
        game.RunSeconds(0.1f);
        Assert.Equal(90f, hinge.Transform.LocalEulerAngles.Y, 0.01f);
        // Turned by 90 degrees of yaw, the panel's local offset (0.5, 1, 0) becomes (0, 1, -0.5),
        // and the frame's position adds 10 to X.
        AssertClose(new Vector3(10, 1, -0.5f), panel.Position);

        door.Set("open", false);
        game.RunSeconds(1.05f);
        // An angle just below zero may read as 359.99, so adding 180, wrapping and subtracting 180
        // brings it to -0.01, where the comparison with 0 works.
        Assert.Equal(0f, Angles.Wrap360(hinge.Transform.LocalEulerAngles.Y + 180f) - 180f, 0.01f);
        AssertClose(new Vector3(10.5f, 1, 0), panel.Position);
    }

    [Fact]
    public void A_track_at_rest_leaves_its_target_free_and_takes_its_rest_pose_when_it_starts()
    {
        var (game, door, hinge, _) = Door(blendTime: 0f);
        hinge.Transform.LocalPosition = new Vector3(0, 0, 2);
        hinge.Transform.LocalRotation = Angles.Yaw(10);
        game.Step();
        // The track at rest does not write to the hinge, so the yaw of 10 set by hand survives a
        // step.
        Assert.Equal(10f, hinge.Transform.LocalEulerAngles.Y, 0.01f);

        door.Set("open", true);
        game.Step();

        // With no blend time one step completes the turn, and it is measured from the pose found
        // at the start: 10 + 90 = 100.
        Assert.Equal(100f, hinge.Transform.LocalEulerAngles.Y, 0.01f);
        AssertClose(new Vector3(0, 0, 2), hinge.Transform.LocalPosition);
    }

    [Fact]
    public void A_latched_turn_completes_and_stays_after_its_bool_falls()
    {
        var game = new EmptyWorld();
        var camera = game.Add<AnimationStateMachine>("CutsceneCamera");
        camera.Controller = new AnimationController
        {
            Name = "cutscene camera",
            Tracks = [new AnimationTrack { Parameter = "Cut1", RotationOffset = new Vector3(0, 70, 0), PositionOffset = new Vector3(1, 0, 0), BlendTime = 2.5f, Latch = true }],
        };

        camera.Set("Cut1", true);
        game.RunSeconds(0.3f);
        // The bool falls after 0.3 of 2.5 seconds, but the latch lets the turn run on: 1.3 seconds
        // give about 36 degrees if the blend is linear, and the full 2.5 seconds give 70.
        camera.Set("Cut1", false);
        game.RunSeconds(1f);
        float midway = camera.Transform.LocalEulerAngles.Y;
        game.RunSeconds(1.2f);

        Assert.InRange(midway, 20f, 60f);
        Assert.Equal(70f, camera.Transform.LocalEulerAngles.Y, 0.01f);
        AssertClose(new Vector3(1, 0, 0), camera.Transform.LocalPosition);
        game.RunSeconds(3f);
        Assert.Equal(70f, camera.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Without_the_latch_the_same_pulse_turns_back()
    {
        var game = new EmptyWorld();
        var doll = game.Add<AnimationStateMachine>("Doll");
        doll.Controller = new AnimationController
        {
            Tracks = [new AnimationTrack { Parameter = "Look", RotationOffset = new Vector3(0, 180, 0), BlendTime = 2.5f }],
        };

        doll.Set("Look", true);
        game.RunSeconds(0.3f);
        // The turn back starts from the part reached and needs less than the full 2.5 seconds: one
        // second brings it to zero after a pulse of 0.3.
        doll.Set("Look", false);
        game.RunSeconds(1f);

        Assert.Equal(0f, Angles.Wrap360(doll.Transform.LocalEulerAngles.Y + 180f) - 180f, 0.01f);
    }

    [Fact]
    public void Two_tracks_can_share_a_target_one_sliding_and_one_turning_it()
    {
        var game = new EmptyWorld();
        var doll = game.Add<AnimationStateMachine>("Doll");
        doll.Controller = new AnimationController
        {
            Tracks =
            [
                new AnimationTrack { Parameter = "Look", RotationOffset = new Vector3(0, 180, 0), BlendTime = 0.5f },
                new AnimationTrack { Parameter = "Dead", PositionOffset = new Vector3(0, -1, 0), BlendTime = 0.5f },
            ],
        };

        doll.Set("Look", true);
        doll.Set("Dead", true);
        game.RunSeconds(1f);

        // The two results must combine: if the later track reset the part it does not change, the
        // turn or the slide would be lost.
        Assert.Equal(180f, doll.Transform.LocalEulerAngles.Y, 0.01f);
        AssertClose(new Vector3(0, -1, 0), doll.Transform.LocalPosition);
    }

    [Fact]
    public void A_disabled_machine_holds_its_tracks_where_they_are()
    {
        var (game, door, hinge, _) = Door();
        door.Set("open", true);
        game.RunSeconds(0.5f);

        door.Enabled = false;
        float held = hinge.Transform.LocalEulerAngles.Y;
        game.RunSeconds(1f);

        Assert.Equal(held, hinge.Transform.LocalEulerAngles.Y);
    }

    [Fact]
    public void A_missing_target_is_reported_once_and_skipped()
    {
        var game = new EmptyWorld();
        var door = game.Add<AnimationStateMachine>("Door");
        door.Controller = new AnimationController { Name = "door", Tracks = [new AnimationTrack { Parameter = "open", Target = "Hinge" }] };
        door.Set("open", true);

        game.RunSeconds(1f);

        // A second of frames passes with the bool on, so a warning written per frame would give
        // many lines instead of one.
        Assert.Single(game.World.Log.Lines, line => line.Contains("no child \"Hinge\""));
        Assert.Equal(0, game.World.ErrorCount);
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
