using SchoolDay.Platform.Data;
using SchoolDay.Platform.Services;

namespace SchoolDay.Platform.Scenes;

/// <summary>What a world is made with; every part has a default suitable for tests.</summary>
public sealed class WorldOptions
{
    /// <summary>The component classes scene data may name; the platform's own when not given.</summary>
    public ComponentCatalog? Catalog { get; init; }

    /// <summary>Where scenes, templates and asset tables come from.</summary>
    public SceneLibrary? Library { get; init; }

    public IPreferenceStore? PreferenceStore { get; init; }
    public IAppHost? Host { get; init; }
    public IAdvertisingService? Advertising { get; init; }
    public PlatformInfo Platform { get; init; } = new();
    public ulong Seed { get; init; } = 1;
}
