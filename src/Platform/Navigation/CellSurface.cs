namespace SchoolDay.Platform.Navigation;

/// <summary>
/// One surface an agent can stand on in one grid column. A column holds one per level, lowest first. The surface
/// is a plane: <see cref="Height"/> at the cell's centre, rising by <see cref="RiseX"/> and <see cref="RiseZ"/> per unit.
/// </summary>
internal struct CellSurface
{
    public int X;
    public int Z;
    public float Height;
    public float RiseX;
    public float RiseZ;

    /// <summary>The underside of the next solid above, or infinity.</summary>
    public float Ceiling;

    /// <summary>Too near a wall or an edge for an agent's centre.</summary>
    public bool Eroded;

    /// <summary>Surfaces joined by walkable steps share a region; agents never reach another region.</summary>
    public int Region;
}
