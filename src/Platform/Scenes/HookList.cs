namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Components that take part in one step of the frame. Removal leaves a hole that is closed at the end of
/// the frame, so a step can switch components on and off while the list is being walked.
/// </summary>
internal sealed class HookList<T> where T : class
{
    readonly List<T?> items = [];
    bool hasHoles;

    public int Count => items.Count;
    public T? this[int index] => items[index];

    public void Add(T item) => items.Add(item);

    /// <summary>Leaves a hole where the item was; false when it was not in the list.</summary>
    public bool Remove(T item)
    {
        int index = items.IndexOf(item);
        if (index < 0) return false;
        items[index] = null;
        hasHoles = true;
        return true;
    }

    public void Compact()
    {
        if (!hasHoles) return;
        items.RemoveAll(static item => item is null);
        hasHoles = false;
    }

    public void Clear()
    {
        items.Clear();
        hasHoles = false;
    }
}
