using System.Runtime.CompilerServices;

namespace SchoolDay.Desktop.Rendering.Figures;

/// <summary>A whole pose as plain numbers, indexed by <see cref="PoseChannel"/>; a value type so posing allocates nothing.</summary>
internal struct Pose
{
    PoseValues values;

    public float this[PoseChannel channel]
    {
        readonly get => values[(int)channel];
        set => values[(int)channel] = value;
    }

    /// <summary>Moves the masked channels toward another pose by a weight of 0..1.</summary>
    public void BlendToward(in Pose other, float weight, PoseMask mask)
    {
        if (weight <= 0f) return;
        for (int i = 0; i < (int)PoseChannel.Count; i++)
            if (mask.Has(i)) values[i] += (other.values[i] - values[i]) * weight;
    }

    /// <summary>Adds another pose's values, scaled, to every channel.</summary>
    public void Add(in Pose other, float weight)
    {
        if (weight == 0f) return;
        for (int i = 0; i < (int)PoseChannel.Count; i++) values[i] += other.values[i] * weight;
    }

    [InlineArray((int)PoseChannel.Count)]
    struct PoseValues
    {
        float first;
    }
}
