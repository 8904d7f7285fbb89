namespace SchoolDay.Platform.Scenes;

/// <summary>
/// The script components of one step of the frame, walked in ascending <see cref="ScriptComponent.StepOrder"/>
/// and, within one order, in the order they went live (the scene file's order at a load). Most scenes hold a
/// single order.
/// </summary>
internal sealed class OrderedHookList
{
    readonly List<int> orders = [];
    readonly List<HookList<ScriptComponent>> runs = [];

    public void Add(ScriptComponent component, int order) => RunOf(order).Add(component);

    public void Remove(ScriptComponent component)
    {
        for (int i = 0; i < runs.Count; i++)
            if (runs[i].Remove(component)) return;
    }

    /// <summary>The components of the lowest order; null when there are none.</summary>
    public HookList<ScriptComponent>? First => runs.Count > 0 ? runs[0] : null;

    /// <summary>The run of the next higher order after <paramref name="run"/>. Found by order rather than by
    /// place, so a run of a new order made during a walk neither repeats nor skips the walk's runs.</summary>
    public HookList<ScriptComponent>? After(HookList<ScriptComponent> run)
    {
        int next = runs.IndexOf(run) + 1;
        return next < runs.Count ? runs[next] : null;
    }

    public void Compact()
    {
        for (int i = 0; i < runs.Count; i++)
            runs[i].Compact();
    }

    public void Clear()
    {
        orders.Clear();
        runs.Clear();
    }

    HookList<ScriptComponent> RunOf(int order)
    {
        int at = orders.BinarySearch(order);
        if (at >= 0) return runs[at];
        at = ~at;
        orders.Insert(at, order);
        runs.Insert(at, new HookList<ScriptComponent>());
        return runs[at];
    }
}
