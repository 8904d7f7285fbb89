using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;
using SchoolDay.Testing;

namespace SchoolDay.Game.Tests.Scenes;

/// <summary>Opens the real scenes of the way through the day on a device whose language the test chooses.</summary>
internal static class FlowAssets
{
    public const int English = 10;
    public const int Portuguese = 28;

    public static TestGame Open(string scene, int systemLanguage = English, bool mobile = false) =>
        Games.OpenAsset(scene, new TestGameOptions { Platform = new PlatformInfo { SystemLanguage = systemLanguage, IsMobile = mobile } });

    public static void ClickNow(this TestGame game, string element)
    {
        Assert.True(game.Click(element), $"'{element}' cannot be clicked in {game.SceneName}");
        game.Step();
    }

    public static string Label(this TestGame game, string name) => game.Get<TextLabel>(name).Text;

    /// <summary>What a player sees of an on-screen button that components switch: both its flags on.</summary>
    public static bool Shown(this TestGame game, string button) =>
        game.Get<Button>(button).Enabled && game.Get<Image>(button).Enabled;
}
