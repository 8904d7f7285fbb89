using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Platform.Diagnostics;

/// <summary>
/// Logs a component's exception with the object's name and the component's type, and counts it. The
/// same error from the same component is logged at most once per real second, so a component that
/// throws on every frame cannot flood the log; every occurrence is still counted. What it remembers is
/// dropped when a scene is unloaded and once it is more than a second old, so neither the components of
/// old scenes nor errors whose message changes every frame pile up over a long run.
/// </summary>
internal sealed class ErrorReporter(DebugLog log, GameTime time)
{
    const double RepeatInterval = 1.0;

    // Past this many remembered errors the stale ones are dropped.
    const int PruneAbove = 256;

    readonly Dictionary<(Component, string), double> lastLogged = [];

    public int Count { get; private set; }

    /// <summary>Added to every logged error.</summary>
    public string? Note { get; set; }

    /// <summary>Errors remembered for the once-a-second rule.</summary>
    internal int Remembered => lastLogged.Count;

    public void Report(Component component, Exception error)
    {
        Count++;
        string message = $"{error.GetType().Name}: {error.Message}";
        var key = (component, message);
        double now = time.UnscaledSinceStart;
        if (lastLogged.TryGetValue(key, out double last) && now - last < RepeatInterval) return;
        if (lastLogged.Count >= PruneAbove) DropOlderThan(now - RepeatInterval);
        lastLogged[key] = now;
        string where = component.SceneObject is { } obj ? obj.Name : "(no object)";
        log.Write(Note is null ? $"Error in {where} ({component.GetType().Name}): {message}" : $"Error in {where} ({component.GetType().Name}): {message} ({Note})");
    }

    public void Forget() => lastLogged.Clear();

    void DropOlderThan(double time)
    {
        foreach (var (key, logged) in lastLogged)
            if (logged <= time) lastLogged.Remove(key);
    }
}
