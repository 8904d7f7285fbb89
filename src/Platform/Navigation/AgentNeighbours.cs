using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// The agents of one navigation step filed by where they stand, so that an agent steering through a crowd
/// looks only at the agents near enough to matter, and what steering reads of each agent, side by side. An agent
/// is filed and its state taken again right after it walks, so the ones after it find it where it now is, as a
/// scan of every agent would.
/// </summary>
/// <remarks>
/// How far away another agent can matter depends on how fast it goes. Most walk, and the reach allows for the
/// fastest of them; the ones going faster (pushed hard through a jam, or put back onto the grid in one step) are
/// looked at apart, each within the reach its own speed gives, so one of them cannot widen every search.
/// </remarks>
internal sealed partial class AgentNeighbours
{
    /// <summary>The speed, in world units per second, up to which an agent is found by the reach alone.</summary>
    public const float Cruise = 2f;

    // What rounding may add to the reach worked out from the agents' sizes and speeds.
    const float Slack = 0.05f;

    // Up to this many agents, going through all of them costs less than keeping them in cells.
    const int FewAgents = 32;

    // Agents look a few metres around them: cells of a couple of metres keep such a query to a few cells.
    readonly CellHash cells = new(2f);
    int[] found = [];
    float[] speeds = [];
    readonly List<int> everyone = [];
    List<NavigationAgent> agents = [];
    AgentState[] states = [];
    int filed = -1;
    bool inCells;
    // Set while every agent is filed anew after the cells were emptied.
    bool refiling;

    /// <summary>The largest radius of the step's agents (while they are kept in cells).</summary>
    public float Widest { get; private set; }

    /// <summary>The highest speed, up to <see cref="Cruise"/>, of the agents found by the reach alone: in a crowd that
    /// stands or strolls, a reach worked out from it covers less ground than one that allows for the cruise.</summary>
    public float Fastest { get; private set; }

    /// <summary>Takes every agent's state and files it where it stands before the first one walks.</summary>
    public void Begin(List<NavigationAgent> stepping)
    {
        agents = stepping;
        TakeStates();
        inCells = agents.Count > FewAgents;
        if (!inCells)
        {
            filed = -1;
            return;
        }
        refiling = filed != agents.Count;
        if (refiling)
        {
            cells.Clear(agents.Count);
            MakeRoom(agents.Count);
        }
        filed = agents.Count;
        Widest = 0f;
        Fastest = 0f;

        for (int i = 0; i < agents.Count; i++)
        {
            Widest = MathF.Max(Widest, agents[i].Radius);
            File(i);
        }
        refiling = false;
    }

    void TakeStates()
    {
        if (states.Length < agents.Count) states = new AgentState[agents.Count];
        for (int i = 0; i < agents.Count; i++)
        {
            agents[i].NeighbourIndex = i;
            states[i] = agents[i].State;
        }
        while (everyone.Count < agents.Count) everyone.Add(everyone.Count);
        everyone.RemoveRange(agents.Count, everyone.Count - agents.Count);
    }

    /// <summary>The state of the agent of that place in the list, as of its last walk.</summary>
    public ref readonly AgentState StateOf(int index) => ref states[index];

    /// <summary>The agent of that place in the list walked: take its state again and file it where it now stands.</summary>
    public void Place(int index)
    {
        states[index] = agents[index].State;
        if (inCells) File(index);
    }

    void File(int index)
    {
        var agent = agents[index];
        float speed = agent.Velocity.Length();
        speeds[index] = speed;
        if (!(speed > Cruise)) Fastest = MathF.Max(Fastest, speed);
        var position = agent.StepPosition;
        var standing = new Vector2(position.X, position.Z);
        // Cells go by the ground alone: an agent standing where it was filed is in its cells already.
        if (standing != ground[index] || refiling)
        {
            ground[index] = standing;
            NoteMove(index);
            cells.Place(index, Aabb.FromCenter(position, Vector3.Zero));
        }
        FileBySpeed(index);
    }

    /// <summary>The places in the list of the agents (the asking one among them) that may change its step: each
    /// standing within the reach that the asking agent's walk and that agent's own speed give, in increasing order;
    /// all of them when there are few. The span is overwritten by the next call.</summary>
    public ReadOnlySpan<int> Around(NavigationAgent agent)
    {
        if (!inCells) return CollectionsMarshal.AsSpan(everyone);
        var point = agent.StepPosition;
        var here = new Vector2(point.X, point.Z);
        var reach = agent.ReachBySpeed(Widest);
        // Each agent found sets its bit (a fast one kept near may set it twice); the bits give the order.
        foreach (int index in CollectionsMarshal.AsSpan(KeptAround(agent.NeighbourIndex, point, agent.Reach(Widest, Fastest) + Slack)))
            marks[index >> 6] |= (Within(reach, index, here) ? 1UL : 0UL) << index;
        MarkFast(reach, here);
        return TakeMarked();
    }

    /// <summary>The agents whose bits are set, in increasing order; the bits are cleared.</summary>
    ReadOnlySpan<int> TakeMarked()
    {
        int count = 0;
        for (int word = 0; word < marks.Length; word++)
        {
            for (ulong bits = marks[word]; bits != 0; bits &= bits - 1) found[count++] = word * 64 + BitOperations.TrailingZeroCount(bits);
            marks[word] = 0;
        }
        return found.AsSpan(0, count);
    }

    // The kept list is a wider circle, for the fastest walker: the agents it holds beyond an agent's own reach
    // for their speed could neither be met within the horizon nor touch.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool Within((float Standing, float PerSpeed) reach, int index, Vector2 here)
    {
        float limit = reach.Standing + reach.PerSpeed * speeds[index] + Slack;
        var offset = ground[index] - here;
        return offset.X * offset.X + offset.Y * offset.Y <= limit * limit;
    }
}
