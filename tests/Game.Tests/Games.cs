using SchoolDay.Game.Core;
using SchoolDay.Platform.Data;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests;

/// <summary>Opens game scenes for tests with the game's components and fresh statics.</summary>
internal static class Games
{
    public static readonly ComponentCatalog Catalog = new(typeof(Tags).Assembly);

    /// <summary>A scene written as JSON, with the game's component catalog, from a fresh run's statics.</summary>
    public static TestGame Open(string sceneJson, TestGameOptions? options = null)
    {
        GameStatics.Reset();
        return TestGame.FromJson(sceneJson, (options ?? new TestGameOptions()) with { Catalog = Catalog });
    }

    /// <summary>A scene of the real build.</summary>
    public static TestGame OpenAsset(string sceneName, TestGameOptions? options = null)
    {
        GameStatics.Reset();
        return TestGame.FromAssets(sceneName, (options ?? new TestGameOptions()) with { Catalog = Catalog });
    }
}
