using SchoolDay.Platform.Data;
using SchoolDay.Platform.Services;

namespace SchoolDay.Testing;

/// <summary>How a <see cref="TestGame"/> is set up; every part has a default.</summary>
public sealed record TestGameOptions
{
    public string SceneName { get; init; } = "Test";

    /// <summary>Further scenes of the build list, after the first, as (name, JSON).</summary>
    public IReadOnlyList<(string Name, string Json)> MoreScenes { get; init; } = [];

    public IReadOnlyDictionary<string, string>? Templates { get; init; }
    public IReadOnlyDictionary<string, string>? Tables { get; init; }
    public ComponentCatalog? Catalog { get; init; }
    public IPreferenceStore? Preferences { get; init; }
    public PlatformInfo Platform { get; init; } = new();
    public IAdvertisingService? Advertising { get; init; }
    public ulong Seed { get; init; } = 1;
}
