using System.Runtime.CompilerServices;

namespace SchoolDay.Platform.Navigation;

internal static partial class MeshBaker
{
    /// <summary>For every surface and each of the four directions, the neighbour surface an agent can step to.</summary>
    // Runs once per scene over every cell: compiled fully optimised at once rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int[] Link(int[] columnStart, CellSurface[] surfaces, GridLayout grid, NavigationBakeSettings settings)
    {
        var links = new int[surfaces.Length * 4];
        var neighbours = new Neighbours(columnStart, surfaces, settings.StepHeight, settings.AgentHeight);
        for (int s = 0; s < surfaces.Length; s++)
        {
            ref readonly var from = ref surfaces[s];
            int column = grid.Column(from.X, from.Z);
            links[s * 4] = from.X + 1 < grid.Width ? neighbours.In(column + 1, from) : NavigationMesh.None;
            links[s * 4 + 1] = from.Z + 1 < grid.Depth ? neighbours.In(column + grid.Width, from) : NavigationMesh.None;
            links[s * 4 + 2] = from.X > 0 ? neighbours.In(column - 1, from) : NavigationMesh.None;
            links[s * 4 + 3] = from.Z > 0 ? neighbours.In(column - grid.Width, from) : NavigationMesh.None;
        }
        return links;
    }

    /// <summary>
    /// Marks the surfaces whose centre lies nearer than an agent's radius to an edge. Distances come from a
    /// two-pass chamfer over the links (2 per straight step, 3 per diagonal), starting at the surfaces that miss a
    /// neighbour, whose centres lie half a cell from the edge.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Erode(CellSurface[] surfaces, int[] links, NavigationBakeSettings settings)
    {
        var distance = new int[surfaces.Length];
        for (int s = 0; s < surfaces.Length; s++)
            distance[s] = links[s * 4] < 0 || links[s * 4 + 1] < 0 || links[s * 4 + 2] < 0 || links[s * 4 + 3] < 0 ? 0 : int.MaxValue / 2;
        for (int s = 0; s < surfaces.Length; s++)
        {
            Relax(distance, links, s, 2, 3);
            Relax(distance, links, s, 3, 0);
        }
        for (int s = surfaces.Length - 1; s >= 0; s--)
        {
            Relax(distance, links, s, 0, 1);
            Relax(distance, links, s, 1, 2);
        }
        for (int s = 0; s < surfaces.Length; s++)
            surfaces[s].Eroded = (distance[s] * 0.5f + 0.5f) * settings.CellSize < settings.AgentRadius;
    }

    /// <summary>Takes the distance through the straight neighbour in one direction and the diagonal one beyond it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Relax(int[] distance, int[] links, int s, int straight, int turn)
    {
        int next = links[s * 4 + straight];
        if (next < 0) return;
        distance[s] = Math.Min(distance[s], distance[next] + 2);
        int diagonal = links[next * 4 + turn];
        if (diagonal >= 0) distance[s] = Math.Min(distance[s], distance[diagonal] + 3);
    }

    /// <summary>Numbers the groups of walkable surfaces that reach one another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void FindRegions(CellSurface[] surfaces, int[] links)
    {
        for (int s = 0; s < surfaces.Length; s++) surfaces[s].Region = NavigationMesh.None;
        var stack = new Stack<int>();
        int region = 0;
        for (int seed = 0; seed < surfaces.Length; seed++)
        {
            if (surfaces[seed].Eroded || surfaces[seed].Region != NavigationMesh.None) continue;
            surfaces[seed].Region = region;
            stack.Push(seed);
            while (stack.TryPop(out int s))
                for (int direction = 0; direction < 4; direction++)
                {
                    int next = links[s * 4 + direction];
                    if (next < 0 || surfaces[next].Eroded || surfaces[next].Region != NavigationMesh.None) continue;
                    surfaces[next].Region = region;
                    stack.Push(next);
                }
            region++;
        }
    }
}
