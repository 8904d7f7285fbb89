using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>Calls an element's bound methods in order; each keeps its own fault.</summary>
internal static class Handlers
{
    public static void Fire(List<BoundMethod> handlers)
    {
        // By index: a handler may bind or unbind others while the list runs.
        for (int i = 0; i < handlers.Count; i++)
            handlers[i].Invoke();
    }
}
