using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// The agents of one navigation step filed by where they stand, so that an agent steering through a crowd
/// looks only at the agents near enough to matter. An agent is filed again right after it walks, so the ones
/// after it find it where it now is, as a scan of every agent would.
/// </summary>
internal sealed class AgentNeighbours
{
    // What rounding may add to the reach worked out from the agents' sizes and speeds.
    const float Slack = 0.05f;

    readonly CellHash cells = new();
    readonly List<int> found = [];
    readonly List<NavigationAgent> near = [];
    List<NavigationAgent> agents = [];
    int filed = -1;

    /// <summary>The largest radius of the step's agents.</summary>
    public float Widest { get; private set; }

    /// <summary>The highest speed any agent had, before or in this step so far.</summary>
    public float Fastest { get; private set; }

    /// <summary>Files every agent where it stands before the first one walks.</summary>
    public void Begin(List<NavigationAgent> stepping)
    {
        agents = stepping;
        if (filed != agents.Count) cells.Clear(agents.Count);
        filed = agents.Count;
        Widest = 0f;
        Fastest = 0f;
        for (int i = 0; i < agents.Count; i++)
        {
            Widest = MathF.Max(Widest, agents[i].Radius);
            Place(i);
        }
    }

    /// <summary>The agent of that place in the list walked: file it where it now stands.</summary>
    public void Place(int index)
    {
        var agent = agents[index];
        Fastest = MathF.Max(Fastest, agent.Velocity.Length());
        cells.Place(index, Aabb.FromCenter(agent.StepPosition, Vector3.Zero));
    }

    /// <summary>The agents (the asking one among them) standing within a reach of a point over the ground, in the
    /// order of the list. The list is reused by the next call.</summary>
    public List<NavigationAgent> Around(Vector3 point, float reach)
    {
        found.Clear();
        near.Clear();
        var half = new Vector3(reach + Slack, 0f, reach + Slack);
        cells.Query(new Aabb(point - half, point + half), found);
        foreach (int index in found) near.Add(agents[index]);
        return near;
    }
}
