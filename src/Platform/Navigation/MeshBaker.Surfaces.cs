using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Navigation;

internal static partial class MeshBaker
{
    // Solids closer than this are one solid: a wall standing on a floor leaves no gap between them.
    const float Joint = 1e-3f;

    /// <summary>
    /// Sorts the samples into their columns, merges each column's overlapping solids and keeps the tops that are
    /// walkable and have an agent's height free above them. Returns where each column's surfaces start.
    /// </summary>
    // Runs once per scene over every cell: compiled fully optimised at once rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (int[] ColumnStart, CellSurface[] Surfaces) BuildSurfaces(ReadOnlySpan<SolidSample> samples, GridLayout grid, NavigationBakeSettings settings)
    {
        var (sampleStart, sorted) = ByColumn(samples, grid.ColumnCount);
        var merged = new int[grid.ColumnCount];
        var columnStart = new int[grid.ColumnCount + 1];
        // Merge and count first, so that the surfaces are allocated once at their size.
        for (int column = 0; column < grid.ColumnCount; column++)
        {
            var solids = sorted.AsSpan(sampleStart[column], sampleStart[column + 1] - sampleStart[column]);
            SortByBottom(solids);
            merged[column] = Merge(solids);
            columnStart[column + 1] = columnStart[column] + CountSurfaces(solids[..merged[column]], settings.AgentHeight);
        }
        var surfaces = new CellSurface[columnStart[grid.ColumnCount]];
        for (int column = 0; column < grid.ColumnCount; column++)
        {
            var solids = sorted.AsSpan(sampleStart[column], merged[column]);
            AddSurfaces(solids, column % grid.Width, column / grid.Width, settings.AgentHeight, surfaces.AsSpan(columnStart[column]));
        }
        return (columnStart, surfaces);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (int[] Start, SolidSample[] Sorted) ByColumn(ReadOnlySpan<SolidSample> samples, int columnCount)
    {
        var start = new int[columnCount + 1];
        foreach (var sample in samples) start[sample.Column + 1]++;
        for (int i = 0; i < columnCount; i++) start[i + 1] += start[i];
        var next = (int[])start.Clone();
        var sorted = new SolidSample[samples.Length];
        foreach (var sample in samples) sorted[next[sample.Column]++] = sample;
        return (start, sorted);
    }

    static int CountSurfaces(ReadOnlySpan<SolidSample> solids, float agentHeight)
    {
        int count = 0;
        for (int i = 0; i < solids.Length; i++)
            if (IsSurface(solids, i, agentHeight)) count++;
        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddSurfaces(ReadOnlySpan<SolidSample> solids, int x, int z, float agentHeight, Span<CellSurface> into)
    {
        int count = 0;
        for (int i = 0; i < solids.Length; i++)
        {
            if (!IsSurface(solids, i, agentHeight)) continue;
            ref readonly var solid = ref solids[i];
            into[count++] = new CellSurface
            {
                X = x, Z = z, Height = solid.Top, RiseX = solid.RiseX, RiseZ = solid.RiseZ, Ceiling = Ceiling(solids, i),
            };
        }
    }

    /// <summary>A merged solid's top is a surface if it is walkable and has an agent's height free above it.</summary>
    static bool IsSurface(ReadOnlySpan<SolidSample> solids, int i, float agentHeight) =>
        solids[i].Walkable && Ceiling(solids, i) - solids[i].Top >= agentHeight;

    static float Ceiling(ReadOnlySpan<SolidSample> solids, int i) => i + 1 < solids.Length ? solids[i + 1].Bottom : float.PositiveInfinity;

    /// <summary>Joins overlapping solids in place, each keeping the surface of whichever part reaches highest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int Merge(Span<SolidSample> solids)
    {
        int count = 0;
        for (int i = 0; i < solids.Length; i++)
        {
            var solid = solids[i];
            if (count > 0 && solid.Bottom <= solids[count - 1].Top + Joint)
            {
                ref var last = ref solids[count - 1];
                if (solid.Top > last.Top) last = solid with { Bottom = last.Bottom };
                continue;
            }
            solids[count++] = solid;
        }
        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void SortByBottom(Span<SolidSample> solids)
    {
        for (int i = 1; i < solids.Length; i++)
        {
            var item = solids[i];
            int j = i - 1;
            while (j >= 0 && solids[j].Bottom > item.Bottom) { solids[j + 1] = solids[j]; j--; }
            solids[j + 1] = item;
        }
    }
}
