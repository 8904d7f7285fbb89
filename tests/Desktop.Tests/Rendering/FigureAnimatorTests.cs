/*
 * Checks how a figure's animation parameters, tag and clips turn into gesture weights and pose
 * channels. Tests build a figure in a FigureWorld, set parameters on its state machine, run frames
 * at 60 a second, then read weights from the FigureState or angles from the returned Pose. The
 * state carries blends and walk phase from one Run to the next, so the order of runs within a test
 * matters. Killing prepares a figure with a clip already playing.
 */
using SchoolDay.Desktop.Rendering.Figures;
using SchoolDay.Platform.Animation;
using static SchoolDay.Desktop.Rendering.Figures.PoseChannel;

namespace SchoolDay.Desktop.Tests.Rendering;

public class FigureAnimatorTests
{
    [Theory]
    [InlineData("Sit", nameof(Gesture.Sit))]
    [InlineData("sit", nameof(Gesture.Sit))]
    [InlineData("Greet", nameof(Gesture.Greet))]
    [InlineData("ok", nameof(Gesture.Nod))]
    [InlineData("hi", nameof(Gesture.Greet))]
    [InlineData("Hi", nameof(Gesture.Greet))]
    [InlineData("Assustado", nameof(Gesture.Scared))]
    [InlineData("sad", nameof(Gesture.Sad))]
    [InlineData("LookDown", nameof(Gesture.LookDown))]
    [InlineData("Lookdown", nameof(Gesture.LookDown))]
    [InlineData("MaoCintura", nameof(Gesture.HandsOnHips))]
    [InlineData("Timida", nameof(Gesture.Shy))]
    [InlineData("Cell", nameof(Gesture.Phone))]
    [InlineData("Crouch", nameof(Gesture.Crouch))]
    [InlineData("Carry", nameof(Gesture.CarryArms))]
    public void A_bool_blends_its_gesture_in_over_the_blend_time(string parameter, string gestureName)
    {
        var gesture = Enum.Parse<Gesture>(gestureName);
        var world = new FigureWorld();
        var (figure, machine, state) = world.Figure();
        world.Run(figure, state, 0.1f);
        machine.Set(parameter, true);
        // Half a blend lands on whole frames only roughly, hence the wide range around 0.5.
        world.Run(figure, state, FigureState.BlendSeconds / 2f);
        Assert.InRange(state[gesture], 0.4f, 0.6f);
        // One and a half blend times have now passed, so an exact 1 also shows that the weight
        // stops there.
        world.Run(figure, state, FigureState.BlendSeconds);
        Assert.Equal(1f, state[gesture]);
        machine.Set(parameter, false);
        // The extra frame makes sure the fade has run out before an exact 0 is demanded.
        world.Run(figure, state, FigureState.BlendSeconds + FigureWorld.Delta);
        Assert.Equal(0f, state[gesture]);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.2f, 1f, 0f)]
    [InlineData(5f, 1f, 1f)]
    public void A_students_float_Move_picks_standing_walking_or_running(float speed, float walk, float run)
    {
        var world = new FigureWorld();
        var (figure, machine, state) = world.Figure();
        machine.Set("Move", speed);
        world.Run(figure, state, 0.5f);
        // Running comes on top of moving, not instead of it: at speed 5 both weights are 1, at 1.2
        // only Move is.
        Assert.Equal(walk, state[Gesture.Move], 2);
        Assert.Equal(run, state[Gesture.Run], 2);
    }

    [Fact]
    public void The_walk_cycle_swings_the_legs_against_each_other_at_the_pace_of_the_speed()
    {
        var world = new FigureWorld();
        var (figure, machine, state) = world.Figure();
        machine.Set("Move", 1.2f);
        var pose = world.Run(figure, state, 1f);
        float phaseAfterOne = state.Phase;
        // The float third argument is a tolerance of half a degree; the integer ones elsewhere are
        // decimal places.
        Assert.Equal(-pose[RightHipPitch], pose[LeftHipPitch], 0.5f);
        Assert.InRange(MathF.Abs(pose[LeftHipPitch]), 0f, 25.5f);
        // One cycle is two steps of about a metre: at 1.2 m/s the phase moves a little over one cycle a second.
        world.Run(figure, state, 0.5f);
        // Adding 1 before the remainder undoes the wrap of the phase: from 0.90 to 0.47 gives
        // 0.57. It works because half a second advances less than one full cycle.
        float advanced = (state.Phase - phaseAfterOne + 1f) % 1f;
        // 0.5 s at 1.2 m/s over a 1.05 m cycle is about 0.571, so 0.521 to 0.621 passes.
        Assert.InRange(advanced, 0.5f * 1.2f / 1.05f - 0.05f, 0.5f * 1.2f / 1.05f + 0.05f);
    }

    [Fact]
    public void A_dead_figure_lies_on_the_floor_and_a_carried_one_hangs_limp()
    {
        var world = new FigureWorld();
        var (figure, machine, state) = world.Figure();
        figure.SceneObject.Tag = "Dead";
        var lying = world.Run(figure, state, 0.5f);
        Assert.Equal(-90f, lying[BodyPitch], 1);
        Assert.Equal(Poses.Lying()[RootY], lying[RootY], 3);
        // The same Carry parameter that raises a living figure's arms must make a dead one hang
        // limp, so CarryArms has to stay at 0.
        machine.Set("Carry", true);
        var limp = world.Run(figure, state, 0.5f);
        Assert.Equal(1f, state[Gesture.Limp]);
        Assert.Equal(0f, state[Gesture.CarryArms]);
        Assert.Equal(Poses.Limp(0f)[RootY], limp[RootY], 3);
    }

    [Fact]
    public void A_dropped_body_whose_machine_is_switched_off_still_settles_on_the_floor()
    {
        var world = new FigureWorld();
        var (figure, machine, state) = world.Figure();
        figure.SceneObject.Tag = "Dead";
        machine.Set("Carry", true);
        world.Run(figure, state, 0.5f);
        // The machine goes off before Carry is cleared; the change on a disabled machine is the
        // case under test, so keep this order.
        machine.Enabled = false;
        machine.Set("Carry", false);
        world.Run(figure, state, 0.5f);
        Assert.Equal(1f, state[Gesture.Lying]);
        Assert.Equal(0f, state[Gesture.Limp]);
    }

    [Fact]
    public void A_victim_marked_dead_stands_until_her_kill_clip_starts_and_a_crushed_one_lies_at_once()
    {
        var world = new FigureWorld();
        var (figure, machine, _) = world.Figure();
        var clips = figure.SceneObject.AddComponent<ClipPlayer>();
        clips.Clips.Add(world.World.Assets.Get<AnimationClip>("clips", "f02_batMedSanityB_00"));
        // The state that Figure returned was made before the object had a clip player, so a new
        // one is built around the player. The clip is only added, not played, which keeps the
        // victim waiting on her feet.
        var state = new FigureState(machine, clips, figure.SceneObject.Position, 0f);
        figure.SceneObject.Tag = "Dead";
        var waiting = world.Run(figure, state, 0.3f);
        Assert.Equal(0f, state[Gesture.Lying]);
        Assert.Equal(0f, waiting[BodyPitch], 1);

        // With the player disabled no kill clip can be waited for, so the Dead tag alone must lay
        // her down.
        clips.Enabled = false;
        world.Run(figure, state, 0.5f);
        Assert.Equal(1f, state[Gesture.Lying]);
    }

    [Fact]
    public void The_head_turns_toward_the_look_at_point_by_its_weight_limited_to_one()
    {
        var world = new FigureWorld();
        var (figure, machine, state) = world.Figure();
        // 5 to the side and 5 ahead is a yaw of 45 degrees, at about head height.
        machine.SetLookAt(new Vector3(5f, 1.47f, 5f));
        // A weight of 2 must act as 1; unlimited it would ask for 90 degrees.
        machine.LookAtWeight = 2f;
        var full = world.Run(figure, state, 0.1f);
        Assert.Equal(45f, full[HeadYaw], 0);
        machine.LookAtWeight = 0.5f;
        var half = world.Run(figure, state, 0.1f);
        // Half of 45 is 22.5, with some room on both sides.
        Assert.InRange(half[HeadYaw], 18f, 27f);
    }

    [Fact]
    public void A_kill_clip_poses_both_sides_the_victim_ends_as_a_body_at_rest_and_the_attacker_lets_go()
    {
        var world = new FigureWorld();
        var attacker = Killing(world, "Sakura", "f02_knifeMedSanityA_00");
        var victim = Killing(world, "Student", "f02_knifeMedSanityB_00");
        victim.Figure.SceneObject.Tag = "Dead";
        world.Run(0.2f, attacker, victim);
        Assert.Equal(1f, attacker.State[Gesture.Kill]);
        Assert.Equal(1f, victim.State[Gesture.Kill]);
        // The poses come back in argument order: end[0] is the attacker, end[1] the victim.
        // Together with the first 0.2 s this plays 3.8 s, enough for the Kill weight to have gone.
        var end = world.Run(3.6f, attacker, victim);
        var lying = Poses.Lying();
        // Comparing channel by channel shows that the victim ends in the ordinary lying pose, so
        // there is no jump when the clip hands over.
        for (var channel = PoseChannel.RootX; channel < PoseChannel.Count; channel++)
            Assert.Equal(lying[channel], end[1][channel], 1);
        Assert.Equal(0f, attacker.State[Gesture.Kill]);
        Assert.Equal(0f, end[0][BodyPitch], 1);
    }

    [Fact]
    public void The_controller_says_which_parameter_asks_for_which_pose_and_the_sinister_layers_add_by_weight()
    {
        var world = new FigureWorld();
        var (figure, machine, state) = world.Figure();
        machine.Controller = new AnimationController
        {
            Poses = [new PoseBinding { Parameter = "Afraid", Pose = FigurePose.Scared }, new PoseBinding { Parameter = "Gloomy", Pose = FigurePose.SinisterHead, Weight = 0.5f }],
            LayerPoses = [new LayerPose { Layer = 2, Pose = FigurePose.SinisterHead }],
        };
        // Assustado means Scared under the students' controller, but this controller binds its own
        // names, so it must do nothing here.
        machine.Set("Assustado", true);
        world.Run(figure, state, 0.3f);
        Assert.Equal(0f, state[Gesture.Scared]);
        machine.Set("Afraid", true);
        world.Run(figure, state, 0.3f);
        Assert.Equal(1f, state[Gesture.Scared]);

        float upright = world.Run(figure, state, FigureWorld.Delta)[HeadPitch];
        machine.Set("Gloomy", true);
        float gloomy = world.Run(figure, state, FigureWorld.Delta)[HeadPitch];
        // Gloomy is still on. The halfway check below holds only if its 0.5 and the layer's 1
        // together count as 1; at 1.5 the gloomy angle would be a third of the way.
        machine.SetLayerWeight(2, 1f);
        float bent = world.Run(figure, state, FigureWorld.Delta)[HeadPitch];
        Assert.Equal(upright + (bent - upright) * 0.5f, gloomy, 1);
        // Without this, a head that never bends would pass the halfway check.
        Assert.NotEqual(upright, bent, 1);
    }

    /// <summary>
    /// The player is added and started before the state is made, so the state knows the clip player
    /// from its first frame.
    /// </summary>
    static (Platform.Rendering.FigureRenderer Figure, FigureState State) Killing(FigureWorld world, string name, string clip)
    {
        var (figure, machine, _) = world.Figure(name);
        var player = figure.SceneObject.AddComponent<ClipPlayer>();
        player.Clips.Add(world.World.Assets.Get<AnimationClip>("clips", clip));
        player.Play(clip);
        return (figure, new FigureState(machine, player, figure.SceneObject.Position, 0f));
    }
}
