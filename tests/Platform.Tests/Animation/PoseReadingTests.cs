/*
 * Checks how an AnimationStateMachine turns named parameters and layer weights into pose weights,
 * using a controller described in a JSON table. Pupil builds a world with one object and binds the
 * controller to it, and Read returns the weights indexed by FigurePose. The last test skips both
 * helpers and asks the asset store for a faulty controller directly.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Tests.Data;

namespace SchoolDay.Platform.Tests.Animation;

public class PoseReadingTests
{
    /// <summary>
    /// Two parameters share the Greet pose, and SinisterHead can come from a parameter at 0.5 or
    /// from layer 5, so the tests can see competing requests.
    /// </summary>
    const string Controllers = """
        {"format": 1, "controllers": {"Pupil": {
          "SpeedParameter": "Move", "DeadTag": "Dead",
          "Poses": [{"Parameter": "hi", "Pose": "Greet"}, {"Parameter": "Greet", "Pose": "Greet"}, {"Parameter": "gloom", "Pose": "SinisterHead", "Weight": 0.5}],
          "LayerPoses": [{"Layer": 5, "Pose": "SinisterHead"}]}}}
        """;

    static AnimationStateMachine Pupil()
    {
        var world = SceneFixture.Run(SceneFixture.Objects("""{"id": "p", "name": "Pupil"}"""),
            tables: new Dictionary<string, string> { ["controllers"] = Controllers });
        var machine = world.Scene!.FindByName("Pupil")!.AddComponent<AnimationStateMachine>();
        machine.Controller = world.Assets.Get<AnimationController>("controllers", "Pupil");
        return machine;
    }

    static float[] Read(AnimationStateMachine machine)
    {
        var weights = new float[AnimationStateMachine.PoseCount];
        machine.ReadPoses(weights);
        return weights;
    }

    [Fact]
    public void Any_bound_parameter_asks_for_its_pose_and_the_strongest_of_a_bool_and_a_layer_wins()
    {
        var machine = Pupil();
        Assert.All(Read(machine), weight => Assert.Equal(0f, weight));

        machine.Set("hi", true);
        // No binding in the table names this parameter, so setting it must leave Scared at 0.
        machine.Set("Assustado", true);
        machine.Set("gloom", true);
        var weights = Read(machine);
        Assert.Equal(1f, weights[(int)FigurePose.Greet]);
        Assert.Equal(0f, weights[(int)FigurePose.Scared]);
        Assert.Equal(0.5f, weights[(int)FigurePose.SinisterHead]);

        // The strongest request wins rather than the sum: the parameter's 0.5 beats the layer's
        // 0.3. A layer weight of 3 then wins, but is read as 1.
        machine.SetLayerWeight(5, 0.3f);
        Assert.Equal(0.5f, Read(machine)[(int)FigurePose.SinisterHead]);
        machine.SetLayerWeight(5, 3f);
        Assert.Equal(1f, Read(machine)[(int)FigurePose.SinisterHead]);
    }

    [Fact]
    public void The_speed_counts_once_it_is_set_and_the_dead_tag_is_the_controllers()
    {
        var machine = Pupil();
        Assert.False(machine.TryGetSpeed(out _));
        machine.Set("Move", 1.3f);
        Assert.True(machine.TryGetSpeed(out float speed));
        Assert.Equal(1.3f, speed);

        Assert.False(machine.IsDead);
        machine.SceneObject.Tag = "Dead";
        Assert.True(machine.IsDead);
        // The tag is still "Dead" here. Without a controller nothing says which tag means dead,
        // which parameter is the speed or which poses are bound, so every reading falls back to
        // false or 0.
        machine.Controller = null;
        Assert.False(machine.IsDead);
        Assert.False(machine.TryGetSpeed(out _));
        machine.Set("hi", true);
        Assert.All(Read(machine), weight => Assert.Equal(0f, weight));
    }

    [Fact]
    public void A_pose_the_host_does_not_know_is_a_problem_of_the_table_entry()
    {
        var world = SceneFixture.NewWorld(SceneFixture.Library(SceneFixture.Objects(""), tables: new Dictionary<string, string>
        {
            ["controllers"] = """{"format": 1, "controllers": {"Bad": {"Poses": [{"Parameter": "x", "Pose": "Cartwheel"}]}}}""",
        }));

        // Building the world succeeds; the bad pose name surfaces when the controller is fetched,
        // with the path of the entry and the accepted names in the message.
        var problem = Assert.Throws<Platform.Data.SceneDataException>(() => world.Assets.Get<AnimationController>("controllers", "Bad"));
        Assert.Contains("Poses[0].Pose", problem.Message);
        Assert.Contains("expected one of Walk, Run", problem.Message);
    }
}
