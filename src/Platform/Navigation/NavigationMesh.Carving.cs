namespace SchoolDay.Platform.Navigation;

public sealed partial class NavigationMesh
{
    /// <summary>
    /// Blocks the surfaces an obstacle stands on or over: cells under its footprint widened by an agent's radius,
    /// on levels whose headroom the obstacle reaches into. The blocked surfaces are added to <paramref name="carved"/>
    /// so that <see cref="Uncarve"/> can open exactly those again; overlapping obstacles count separately.
    /// </summary>
    internal void Carve(Footprint footprint, float bottom, float top, List<int> carved)
    {
        var widened = footprint.Expanded(Settings.AgentRadius);
        var (x0, z0, x1, z1) = grid.Cover(widened, out bool exact);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                if (!exact && !widened.OverlapsCell(new Vector2(grid.MinX(x), grid.MinZ(z)), grid.CellSize)) continue;
                int column = grid.Column(x, z);
                for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
                {
                    float floor = surfaces[s].Height;
                    if (bottom >= floor + Settings.AgentHeight || top <= floor) continue;
                    blocked[s]++;
                    open[s] = false;
                    carved.Add(s);
                }
            }
    }

    internal void Uncarve(List<int> carved)
    {
        foreach (int s in carved)
            if (--blocked[s] == 0) open[s] = !surfaces[s].Eroded;
        carved.Clear();
    }
}
