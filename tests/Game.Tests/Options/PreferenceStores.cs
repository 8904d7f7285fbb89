using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Tests.Options;

/// <summary>Preference stores that hold what an earlier run saved.</summary>
internal static class PreferenceStores
{
    public static MemoryPreferenceStore WithInts(params (string Key, int Value)[] saved)
    {
        var store = new MemoryPreferenceStore();
        var values = new Dictionary<string, PreferenceValue>();
        foreach (var (key, value) in saved) values[key] = PreferenceValue.Of(value);
        store.Save(values);
        return store;
    }

    /// <summary>An int the store holds; fails when it holds none.</summary>
    public static int Read(MemoryPreferenceStore store, string key)
    {
        var saved = store.Load(new SchoolDay.Platform.Diagnostics.DebugLog());
        return saved.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : throw new KeyNotFoundException(key);
    }
}
