using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Navigation;

/// <summary>Finds, in a neighbouring column, the surface an agent can step to from a surface: within a step of
/// its height, with an agent's height free over both, and the nearest in height if several qualify.</summary>
internal readonly struct Neighbours(int[] columnStart, CellSurface[] surfaces, float stepHeight, float agentHeight)
{
    // Called for every cell of a bake: compiled fully optimised at once rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int In(int column, in CellSurface from)
    {
        int best = NavigationMesh.None;
        float bestClimb = float.MaxValue;
        for (int t = columnStart[column]; t < columnStart[column + 1]; t++)
        {
            ref readonly var to = ref surfaces[t];
            float climb = MathF.Abs(to.Height - from.Height);
            float headroom = MathF.Min(from.Ceiling, to.Ceiling) - MathF.Max(from.Height, to.Height);
            if (climb <= stepHeight && headroom >= agentHeight && climb < bestClimb)
            {
                best = t;
                bestClimb = climb;
            }
        }
        return best;
    }
}
