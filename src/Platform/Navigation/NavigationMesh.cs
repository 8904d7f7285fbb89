namespace SchoolDay.Platform.Navigation;

/// <summary>
/// The walkable grid of one scene, baked from its static colliders: square cells, each holding the surfaces an
/// agent can stand on in it, one per level, so a corridor under a walkway stays walkable. Neighbouring surfaces
/// within a step of each other are linked; obstacles block cells while they stand. Paths are planned over the
/// links and straightened where the way is clear.
/// </summary>
public sealed partial class NavigationMesh
{
    internal const int None = -1;

    /// <summary>The four directions of the links: +X, +Z, -X, -Z.</summary>
    internal static readonly int[] StepX = [1, 0, -1, 0];
    internal static readonly int[] StepZ = [0, 1, 0, -1];

    readonly GridLayout grid;
    readonly int[] columnStart;
    readonly CellSurface[] surfaces;
    readonly int[] links;
    readonly int[] blocked;
    // Hot copies for the path search: each surface's cell packed as x | z << 16, and whether it is walkable now.
    readonly int[] cells;
    readonly bool[] open;

    internal NavigationMesh(NavigationBakeSettings settings, GridLayout grid, int[] columnStart, CellSurface[] surfaces, int[] links)
    {
        Settings = settings;
        this.grid = grid;
        this.columnStart = columnStart;
        this.surfaces = surfaces;
        this.links = links;
        blocked = new int[surfaces.Length];
        cells = new int[surfaces.Length];
        open = new bool[surfaces.Length];
        for (int s = 0; s < surfaces.Length; s++)
        {
            cells[s] = surfaces[s].X | surfaces[s].Z << 16;
            open[s] = !surfaces[s].Eroded;
        }
        search = new SearchBuffers(surfaces.Length);
    }

    public NavigationBakeSettings Settings { get; }

    public float CellSize => grid.CellSize;

    internal bool Walkable(int s) => open[s];

    internal int Link(int s, int direction) => links[s * 4 + direction];

    internal int Region(int s) => surfaces[s].Region;

    internal Vector2 CenterOf(int s) => grid.Center(surfaces[s].X, surfaces[s].Z);

    /// <summary>The height of a surface's plane at a point of the ground plane.</summary>
    internal float HeightAt(int s, Vector2 point)
    {
        ref readonly var surface = ref surfaces[s];
        var offset = point - grid.Center(surface.X, surface.Z);
        return surface.Height + surface.RiseX * offset.X + surface.RiseZ * offset.Y;
    }

    internal Vector3 PointOn(int s, Vector2 point) => new(point.X, HeightAt(s, point), point.Y);

    /// <summary>The point of a surface's cell nearest to a point, on the surface.</summary>
    internal Vector3 ClosestPointOn(int s, Vector3 point)
    {
        var ground = new Vector2(point.X, point.Z);
        if (InCell(s, ground)) return PointOn(s, ground);
        ref readonly var surface = ref surfaces[s];
        var min = new Vector2(grid.MinX(surface.X), grid.MinZ(surface.Z));
        // Kept a hair inside the cell so that the point's own cell is this one.
        float inset = grid.CellSize * 1e-3f;
        return PointOn(s, Vector2.Clamp(ground, min + new Vector2(inset), min + new Vector2(grid.CellSize - inset)));
    }

    /// <summary>Whether a point on the ground plane lies in a surface's own cell.</summary>
    internal bool InCell(int s, Vector2 point) => grid.CellX(point.X) == surfaces[s].X && grid.CellZ(point.Y) == surfaces[s].Z;
}
