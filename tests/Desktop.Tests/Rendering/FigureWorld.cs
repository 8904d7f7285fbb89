using SchoolDay.Desktop.Rendering.Figures;
using SchoolDay.Platform.Animation;
using SchoolDay.Desktop.Testing.Preview;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Tests.Rendering;

/// <summary>
/// A world running an empty scene with figures made in code, driven by a controller of the build (the
/// students' unless told otherwise) and posed the way the renderer poses them.
/// </summary>
internal sealed class FigureWorld
{
    public const float Delta = 1f / 60f;


    public FigureWorld()
    {
        World = PreviewBuilder.EmptyWorld(Delta);
    }

    public World World { get; }

    public (FigureRenderer Figure, AnimationStateMachine Machine, FigureState State) Figure(string name = "Student", string controller = "Student")
    {
        var obj = World.CreateObject(name);
        var figure = obj.AddComponent<FigureRenderer>();
        var machine = obj.AddComponent<AnimationStateMachine>();
        machine.Controller = World.Assets.Get<AnimationController>("controllers", controller);
        return (figure, machine, new FigureState(machine, obj.Get<ClipPlayer>(), obj.Position, 0f));
    }

    /// <summary>Steps the world and poses the figure once per frame for a while; the last pose.</summary>
    public Pose Run(FigureRenderer figure, FigureState state, float seconds) => Run(seconds, (figure, state))[0];

    /// <summary>Steps the world and poses every figure given once per frame; their last poses.</summary>
    public Pose[] Run(float seconds, params (FigureRenderer Figure, FigureState State)[] figures)
    {
        var poses = new Pose[figures.Length];
        for (float t = 0; t < seconds - 1e-4f; t += Delta)
        {
            World.Step(Delta);
            for (int i = 0; i < figures.Length; i++)
                poses[i] = FigureAnimator.Animate(figures[i].Figure, figures[i].State, Delta, World.Time.SinceStart);
        }
        return poses;
    }
}
