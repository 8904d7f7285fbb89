namespace SchoolDay.Platform.Navigation;

/// <summary>The grid resolution and the agent size a walkable grid is baked for.</summary>
public sealed record NavigationBakeSettings
{
    /// <summary>Edge of one square grid cell in world units.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Walls are kept this far from the walkable cells' centres.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>Free space a surface needs above it to be walkable.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The largest height difference between neighbouring cells that an agent steps over.</summary>
    public float StepHeight { get; init; } = 0.35f;

    /// <summary>The steepest surface, in degrees from level, that is still walkable.</summary>
    public float MaxSlopeDegrees { get; init; } = 45f;
}
