using SchoolDay.Desktop.Rendering.Figures;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Tests.Rendering;

/// <summary>A world running an empty scene with figures made in code, posed the way the renderer poses them.</summary>
internal sealed class FigureWorld
{
    public const float Delta = 1f / 60f;

    readonly FigureAnimator animator = new();

    public FigureWorld()
    {
        var library = SceneLibrary.FromMemory(new Dictionary<string, string> { ["Empty"] = """{"format": 1, "objects": []}""" });
        World = new World(new WorldOptions { Library = library });
        World.Scenes.Load("Empty");
        World.Step(Delta);
    }

    public World World { get; }

    public (FigureRenderer Figure, AnimationStateMachine Machine, FigureState State) Figure(string name = "Student")
    {
        var obj = World.CreateObject(name);
        var figure = obj.AddComponent<FigureRenderer>();
        var machine = obj.AddComponent<AnimationStateMachine>();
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
                poses[i] = animator.Animate(figures[i].Figure, figures[i].State, Delta, World.Time.SinceStart);
        }
        return poses;
    }
}
