namespace SchoolDay.Platform.Navigation;

/// <summary>
/// Working memory of path searches over one grid, kept between searches. A node's entries count only if it was
/// reached in the current search (its stamp equals the search number), so nothing is cleared per search.
/// </summary>
internal sealed class SearchBuffers(int surfaceCount)
{
    public readonly SearchNode[] Nodes = new SearchNode[surfaceCount];
    public readonly SearchHeap Open = new(surfaceCount);

    /// <summary>The surfaces of the last path found, from start to end; sized for a walk across a large level.</summary>
    public readonly List<int> Path = new(1024);

    public int Stamp { get; private set; }

    public void Begin()
    {
        Open.Clear();
        Path.Clear();
        if (++Stamp == int.MaxValue)
        {
            Array.Clear(Nodes);
            Stamp = 1;
        }
    }
}
