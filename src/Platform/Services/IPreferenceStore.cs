namespace SchoolDay.Platform.Services;

/// <summary>Where preferences live between runs.</summary>
public interface IPreferenceStore
{
    /// <summary>The stored values; an unreadable store gives none (and says so in the log).</summary>
    IReadOnlyDictionary<string, PreferenceValue> Load(Diagnostics.DebugLog log);

    void Save(IReadOnlyDictionary<string, PreferenceValue> values);
}
