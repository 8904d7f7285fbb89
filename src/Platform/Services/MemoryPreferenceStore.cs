namespace SchoolDay.Platform.Services;

/// <summary>Preferences that last as long as the store object; tests hand one store to several worlds.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    Dictionary<string, PreferenceValue> saved = [];

    public int SaveCount { get; private set; }

    public IReadOnlyDictionary<string, PreferenceValue> Load(Diagnostics.DebugLog log) => new Dictionary<string, PreferenceValue>(saved);

    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        saved = new Dictionary<string, PreferenceValue>(values);
        SaveCount++;
    }
}
