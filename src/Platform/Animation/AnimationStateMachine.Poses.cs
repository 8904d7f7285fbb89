namespace SchoolDay.Platform.Animation;

// What the machine asks the host to draw, read through its controller's pose bindings.
public sealed partial class AnimationStateMachine
{
    /// <summary>How many <see cref="FigurePose"/> values there are: the length of the span <see cref="ReadPoses"/> fills.</summary>
    public static int PoseCount { get; } = Enum.GetValues<FigurePose>().Length;

    /// <summary>
    /// How much of each pose the parameters and layers ask for now, indexed by <see cref="FigurePose"/>: the
    /// strongest of the bindings that ask for it, 0 where none does or the machine has no controller.
    /// </summary>
    public void ReadPoses(Span<float> weights)
    {
        weights.Clear();
        if (controller is null) return;
        foreach (var binding in controller.Poses)
            if (Bool(binding.Parameter)) Raise(weights, binding.Pose, binding.Weight);
        foreach (var layer in controller.LayerPoses)
            if (layer.Layer >= 0) Raise(weights, layer.Pose, PoseLayerWeight(layer.Layer));
    }

    /// <summary>The figure's speed from the controller's speed parameter, once the game has set it.</summary>
    public bool TryGetSpeed(out float speed)
    {
        speed = 0f;
        return controller is { SpeedParameter.Length: > 0 } c && floats.TryGetValue(c.SpeedParameter, out speed);
    }

    /// <summary>The object carries the controller's dead tag.</summary>
    public bool IsDead => controller is { DeadTag.Length: > 0 } c && SceneObject.Tag == c.DeadTag;

    static void Raise(Span<float> weights, FigurePose pose, float weight)
    {
        ref float slot = ref weights[(int)pose];
        slot = MathF.Max(slot, weight);
    }
}
