using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Timing;

namespace SchoolDay.Platform.Services;

/// <summary>
/// The preferences store as the game sees it: ints, floats and strings by key, kept in memory and written
/// to the backing store at most about once a real second after a change, at every scene change and at quit.
/// Reading a key with another type than it was stored with gives the fallback, as an absent key does.
/// </summary>
public sealed class Preferences
{
    const double WriteInterval = 1.0;

    readonly Dictionary<string, PreferenceValue> values;
    readonly IPreferenceStore store;
    readonly GameTime time;
    readonly DebugLog log;
    bool dirty;
    bool failing;
    double lastWrite = double.NegativeInfinity;

    public Preferences(IPreferenceStore store, DebugLog log, GameTime time)
    {
        this.store = store;
        this.time = time;
        this.log = log;
        values = new Dictionary<string, PreferenceValue>(store.Load(log));
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text ?? fallback : fallback;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public IReadOnlyDictionary<string, PreferenceValue> All => values;

    /// <summary>How many times a value has changed; a reader that caches what it read compares it.</summary>
    public int Changes { get; private set; }

    void Set(string key, PreferenceValue value)
    {
        // The game rewrites some preferences on every frame; an unchanged value is not a change.
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
        Changes++;
    }

    internal void FlushIfDue()
    {
        if (dirty && time.UnscaledSinceStart - lastWrite >= WriteInterval) Flush();
    }

    /// <summary>
    /// Writes now if anything changed since the last write. A store that cannot be written keeps the game
    /// going: the failure is logged once, and the write is tried again a second later.
    /// </summary>
    public void Flush()
    {
        if (!dirty) return;
        lastWrite = time.UnscaledSinceStart;
        try
        {
            store.Save(values);
            dirty = false;
            failing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!failing) log.Write($"Preferences could not be saved: {error.Message}");
            failing = true;
        }
    }
}
