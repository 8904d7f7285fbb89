using System.Numerics;
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Navigation;

// A walker moves a couple of centimetres a step, so the agents near one change little from step to step. Each agent
// keeps the agents within a wider circle than its reach; while no agent has gone further than half the margin from
// where it stood when the lists were made, no agent outside that circle can have come within the reach, and the
// cells are asked again only when an agent's reach outgrows its list or some agent goes beyond the margin.
internal sealed partial class AgentNeighbours
{
    // How much wider than the reach a kept circle is on either agent's account, and what the reach may grow by.
    const float Margin = 0.8f;
    const float Growth = 0.2f;

    // Where each agent stands over the ground, side by side, and where it stood when the lists were made.
    Vector2[] ground = [];
    Vector2[] anchor = [];
    List<int>[] lists = [];
    float[] keptReach = [];
    // The agents found in the cells while a list is made, or found near an agent, a bit each.
    ulong[] marks = [];
    bool listsStale = true;

    void MakeRoom(int count)
    {
        if (ground.Length < count)
        {
            ground = new Vector2[count];
            anchor = new Vector2[count];
            keptReach = new float[count];
            marks = new ulong[(count + 63) / 64];
            found = new int[count];
            speeds = new float[count];
            Array.Resize(ref lists, count);
        }
        ForgetSpeeds(count);
        listsStale = true;
    }

    /// <summary>The agent of that place was filed where it now stands: past half the margin, every list is out of date.</summary>
    void NoteMove(int index)
    {
        if (Vector2.DistanceSquared(ground[index], anchor[index]) > Margin * Margin * 0.25f) listsStale = true;
    }

    /// <summary>In increasing order, every agent that may stand within a reach of the agent of that place, and more.</summary>
    List<int> KeptAround(int index, Vector3 point, float reach)
    {
        if (listsStale) Renew();
        // Both agents may have moved by half the margin since the list was made.
        float wanted = reach + 2f * Margin;
        var list = lists[index] ??= [];
        if (keptReach[index] >= wanted) return list;
        float radius = wanted + Growth;
        var half = new Vector3(radius, 0f, radius);
        cells.Mark(new Aabb(point - half, point + half), marks);
        KeepWithin(list, new Vector2(point.X, point.Z), radius);
        keptReach[index] = radius;
        return list;
    }

    void Renew()
    {
        Array.Copy(ground, anchor, filed);
        Array.Clear(keptReach);
        listsStale = false;
    }

    /// <summary>Makes the list the marked agents within a radius of a point, in increasing order, and clears the marks.</summary>
    void KeepWithin(List<int> list, Vector2 point, float radius)
    {
        list.Clear();
        for (int word = 0; word < marks.Length; word++)
        {
            for (ulong bits = marks[word]; bits != 0; bits &= bits - 1)
            {
                int agent = word * 64 + BitOperations.TrailingZeroCount(bits);
                var offset = ground[agent] - point;
                if (offset.X * offset.X + offset.Y * offset.Y <= radius * radius) list.Add(agent);
            }
            marks[word] = 0;
        }
    }
}
