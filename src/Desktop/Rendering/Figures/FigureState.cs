using System.Runtime.CompilerServices;
using SchoolDay.Platform.Animation;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>
/// What the renderer remembers about one figure between frames: blend weights, the step phase, the motion it
/// measured and the skeleton it posed.
/// </summary>
internal sealed class FigureState
{
    public const float BlendSeconds = 0.15f;

    Weights weights;

    public FigureState(AnimationStateMachine? machine, ClipPlayer? clips, Vector3 position, float seed)
    {
        Machine = machine;
        Clips = clips;
        LastPosition = position;
        Seed = seed;
    }

    public AnimationStateMachine? Machine { get; }
    public ClipPlayer? Clips { get; }
    public float Seed { get; }

    public Vector3 LastPosition;
    public float Speed;
    public float MeasuredSpeed;
    public float Phase;
    public float ShotTime;
    public long LastFrame = -1;
    public long SeenInFrame;
    public Pose LastKill;
    public Pose Pose;
    public Skeleton Posed;

    public float this[Gesture gesture] => weights[(int)gesture];

    /// <summary>Moves a weight toward its target so that a full change takes <see cref="BlendSeconds"/>.</summary>
    public float Blend(Gesture gesture, float target, float delta)
    {
        ref float weight = ref weights[(int)gesture];
        float step = delta / BlendSeconds;
        weight += Math.Clamp(target - weight, -step, step);
        return weight;
    }

    /// <summary>Jumps every weight to its target, for a figure seen for the first time.</summary>
    public void Settle(Gesture gesture, float target) => weights[(int)gesture] = target;

    [InlineArray((int)Gesture.Count)]
    struct Weights
    {
        float first;
    }
}
