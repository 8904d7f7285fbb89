namespace SchoolDay.Platform.Navigation;

/// <summary>What a path search knows of one surface; kept together so that a visit touches one cache line.</summary>
internal struct SearchNode
{
    /// <summary>The search that reached the surface; the other fields hold only if it is the current one.</summary>
    public int Reached;

    /// <summary>The search that finished with the surface.</summary>
    public int Closed;

    public float Cost;
    public int Parent;
}
