namespace SchoolDay.Platform.Navigation;

/// <summary>The running best of a search for the walkable surface nearest to a point.</summary>
internal struct NearestSurface(Vector3 near, float distanceSquared, int region)
{
    public readonly Vector3 Near = near;

    /// <summary>Only surfaces of this region count, unless it is <see cref="NavigationMesh.None"/>.</summary>
    public readonly int Region = region;

    public float DistanceSquared = distanceSquared;
    public int Surface = NavigationMesh.None;
    public Vector3 Point = near;
}
